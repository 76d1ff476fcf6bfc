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

    /// <summary>A controller's button pressed (or a held direction repeating).</summary>
    PadPress,

    /// <summary>A controller was plugged in, or unplugged.</summary>
    PadConnected,
    PadDisconnected,
}

/// <summary>One input transition as the device reported it, in screen pixels.</summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position, Key Key = Key.None, int Codepoint = 0, float Scroll = 0f,
    PadButton Pad = PadButton.None);
