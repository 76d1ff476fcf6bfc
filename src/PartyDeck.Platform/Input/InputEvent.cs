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
}

/// <summary>One input transition as the device reported it, in screen pixels.</summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position, Key Key = Key.None, int Codepoint = 0, float Scroll = 0f);
