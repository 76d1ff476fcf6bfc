using System.Numerics;

namespace PartyDeck.Tests.Chaos;

public enum ChaosKind
{
    Frame,
    Press,
    Move,
    Release,
    TapAt,
    TapCard,
    ClickButton,
    ClickField,
    Type,
    Key,
    Scroll,
    LoadScene,
    Resize,

    /// <summary>A controller's button, and a controller plugged in or pulled out.</summary>
    Pad,
    PadPlug,
}

/// <summary>
/// One random thing a player (or a cat on the keyboard) does, followed by one frame. Targets such as "a
/// visible button" are chosen when the step runs, from Pick, so a step list replays and shrinks.
/// </summary>
public readonly record struct ChaosStep(ChaosKind Kind, Vector2 Point, int Pick, string Text, float FrameSeconds)
{
    public override string ToString() => Kind switch
    {
        ChaosKind.Press or ChaosKind.Move or ChaosKind.Release or ChaosKind.TapAt => $"{Kind} {Point.X:0},{Point.Y:0}",
        ChaosKind.Type => $"Type \"{Text}\"",
        ChaosKind.Frame => $"Frame {FrameSeconds:0.000}s",
        _ => $"{Kind} #{Pick}",
    };
}
