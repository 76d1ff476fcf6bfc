using System.Numerics;

namespace PartyDeck.Platform.Input;

/// <summary>What the touch-gesture facility reports of one recognised tap.</summary>
public readonly record struct TapReport(Vector2 Position, double Time);
