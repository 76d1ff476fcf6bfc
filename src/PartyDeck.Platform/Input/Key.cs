namespace PartyDeck.Platform.Input;

/// <summary>The keys the game reacts to; the desktop maps its key codes onto these.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Backspace,
    Delete,
    Tab,

    /// <summary>Shift+Tab: the UI focus moves backwards.</summary>
    BackTab,

    Left,
    Right,
    Up,
    Down,
    PageUp,
    PageDown,
    Home,
    End,
    Space,
    F11,

    /// <summary>Mutes and unmutes the sound.</summary>
    M,

    /// <summary>Ctrl+A in a text box.</summary>
    SelectAll,

    /// <summary>Ctrl+C.</summary>
    Copy,

    /// <summary>Ctrl+X.</summary>
    Cut,

    /// <summary>Ctrl+Z.</summary>
    Undo,

    /// <summary>Ctrl+Y or Ctrl+Shift+Z.</summary>
    Redo,
}
