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
}
