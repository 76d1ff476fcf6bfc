using System.Numerics;

namespace PartyDeck.Desktop.Input;

/// <summary>One input transition as the window system delivered it, with the pointer position at that moment.</summary>
internal readonly record struct RawInput(RawInputKind Kind, Vector2 Position, int Code = 0, bool Control = false, float Wheel = 0f, bool Shift = false);
