using System.Numerics;

namespace PartyDeck.Platform.Input;

public enum InputEventKind
{
    PointerMove,
    PointerDown,
    PointerUp,
    Scroll,
    KeyDown,
    Character,

    /// <summary>Text from the clipboard for the focused field (Ctrl+V); the field keeps what it can take.</summary>
    Paste,

    /// <summary>A file dropped on the window; its path is the event's text.</summary>
    FileDropped,

    /// <summary>A controller's button pressed (or a held direction repeating).</summary>
    PadPress,

    /// <summary>A controller was plugged in, or unplugged.</summary>
    PadConnected,
    PadDisconnected,
}

/// <summary>
/// One input transition as the device reported it, in screen pixels. A key carries whether Shift was held (a
/// text box extends its selection); a paste carries its text and a dropped file its path; a controller's press
/// its button.
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position, Key Key = Key.None, int Codepoint = 0, float Scroll = 0f,
    bool Shift = false, string? Text = null, PadButton Pad = PadButton.None);
