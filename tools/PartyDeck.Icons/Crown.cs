using System.Numerics;

namespace PartyDeck.Icons;

/// <summary>A gold crown of three points over the fan, as the four on the game's table.</summary>
internal static class Crown
{
    private static readonly Vector2[] Body =
    [
        new(0.28f, 0.34f), new(0.25f, 0.14f), new(0.375f, 0.235f), new(0.5f, 0.095f),
        new(0.625f, 0.235f), new(0.75f, 0.14f), new(0.72f, 0.34f),
    ];

    private static readonly Vector2[] Tips = [new(0.25f, 0.125f), new(0.5f, 0.08f), new(0.75f, 0.125f)];
    private const float TipRadius = 0.034f;
    private static readonly Vector2 BandCentre = new(0.5f, 0.35f);
    private static readonly Vector2 BandHalf = new(0.24f, 0.047f);
    private const float Top = 0.05f;
    private const float Bottom = 0.4f;

    // The crown is drawn in the coordinates above, then shrunk about the top of its middle point.
    private const float Scale = 0.85f;
    private static readonly Vector2 Hold = new(0.5f, 0.06f);

    public static IEnumerable<Layer> Layers(Sizing s) => Shrunk(Drawn(s, s.Stroke / Scale));

    /// <summary>The layers of the crown at its drawn size, moved and shrunk into place.</summary>
    private static IEnumerable<Layer> Shrunk(IEnumerable<Layer> layers)
    {
        static Vector2 Design(Vector2 p) => Hold + ((p - Hold) / Scale);
        return layers.Select(l => new Layer(p => l.Distance(Design(p)) * Scale, p => l.Paint(Design(p)), l.Blur * Scale));
    }

    /// <summary>The crown in its own coordinates; the outline is as wide as the cards' once shrunk.</summary>
    private static IEnumerable<Layer> Drawn(Sizing s, float stroke)
    {
        if (s.Detailed)
        {
            yield return Layer.Solid(p => Whole(p - new Vector2(0f, 0.018f)), Palette.Shadow, 0.02f);
        }

        yield return Layer.Solid(p => Whole(p) - stroke, Palette.Outline);
        yield return new Layer(Whole, p => Palette.Blend(Palette.GoldLight, Palette.GoldDeep, (p.Y - Top) / (Bottom - Top)));
        yield return Layer.Solid(p => Band(p) + (stroke * 0.35f), Palette.GoldDeep with { W = 0.55f });
        if (s.Detailed)
        {
            yield return Layer.Solid(p => Sdf.Circle(p, BandCentre, 0.025f), Palette.Ruby);
            yield return Layer.Solid(p => MathF.Min(Sdf.Circle(p, BandCentre - new Vector2(0.12f, 0f), 0.018f),
                Sdf.Circle(p, BandCentre + new Vector2(0.12f, 0f), 0.018f)), Palette.Sapphire);
            yield return Layer.Solid(p => Sdf.Circle(p, Tips[1] - new Vector2(0.012f, 0.012f), 0.01f), Palette.Sparkle, 0.008f);
        }
    }

    private static float Band(Vector2 p) => Sdf.RoundedBox(p - BandCentre, BandHalf, 0.02f);

    private static float Whole(Vector2 p)
    {
        var body = Sdf.Polygon(p, Body) - 0.006f;
        var tips = MathF.Min(Sdf.Circle(p, Tips[0], TipRadius), MathF.Min(Sdf.Circle(p, Tips[1], TipRadius), Sdf.Circle(p, Tips[2], TipRadius)));
        return MathF.Min(MathF.Min(body, tips), Band(p));
    }
}
