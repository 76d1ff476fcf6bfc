using PartyDeck.Platform.Rendering;

namespace PartyDeck.Scenes.Kit;

/// <summary>A crown: a band with points, Size.X across, Size.Y high.</summary>
public sealed record CrownShape : Shape
{
    public static CrownShape Instance { get; } = new();

    private CrownShape()
    {
    }
}
