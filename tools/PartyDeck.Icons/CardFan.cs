using System.Numerics;

namespace PartyDeck.Icons;

/// <summary>
/// Three cards fanned from a point below the picture: the drink edition's burgundy back on the left, the
/// penalty edition's midnight back on the right, and a face with a heart in front.
/// </summary>
internal static class CardFan
{
    // The pivot sits inside the cards, above their lower edges, as a hand holds them: tops spread, bottoms cross.
    private static readonly Vector2 Pivot = new(0.5f, 0.83f);
    private const float Reach = 0.22f;
    private const float Spread = 30f * MathF.PI / 180f;
    private static readonly Vector2 Half = new(0.17f, 0.245f);
    private const float Corner = 0.045f;

    public static IEnumerable<Layer> Layers(Sizing s)
    {
        var left = new Card(-Spread);
        var right = new Card(Spread);
        var front = new Card(0f);

        // A soft shadow of the whole fan lifts it off light and dark panels alike.
        if (s.Detailed)
        {
            yield return Layer.Solid(p => Fan(p, left, right, front) - (s.Stroke * 0.5f), Palette.Shadow, 0.025f);
        }

        foreach (var layer in Back(left, s, Palette.BurgundyTop, Palette.BurgundyBottom))
        {
            yield return layer;
        }

        foreach (var layer in Back(right, s, Palette.MidnightTop, Palette.MidnightBottom))
        {
            yield return layer;
        }

        foreach (var layer in Face(front, s))
        {
            yield return layer;
        }
    }

    private static float Fan(Vector2 p, Card a, Card b, Card c) => MathF.Min(a.Distance(p), MathF.Min(b.Distance(p), c.Distance(p)));

    private static IEnumerable<Layer> Back(Card card, Sizing s, Vector4 top, Vector4 bottom)
    {
        yield return Layer.Solid(p => card.Distance(p) - s.Stroke, Palette.Outline);
        yield return new Layer(card.Distance, p => Palette.Blend(top, bottom, (card.Local(p).Y / Half.Y * 0.5f) + 0.5f));
        if (s.Size < 32)
        {
            yield break;
        }

        // The gold frame a printed back has, a little inside the edge, and at large sizes a lattice within it.
        var frameHalf = Half - new Vector2(Half.X * 0.16f);
        var line = MathF.Max(s.Pixels(1f), 0.012f);
        yield return Layer.Solid(p => MathF.Abs(Sdf.RoundedBox(card.Local(p), frameHalf, Corner * 0.6f)) - (line * 0.5f), Palette.GoldFaint);
        if (s.Size >= 128)
        {
            yield return Layer.Solid(p => MathF.Max(Lattice(card.Local(p)) - (line * 0.35f), Sdf.RoundedBox(card.Local(p), frameHalf, Corner * 0.6f) + line),
                Palette.GoldLattice);
        }
    }

    private static IEnumerable<Layer> Face(Card card, Sizing s)
    {
        yield return Layer.Solid(p => card.Distance(p) - s.Stroke, Palette.Outline);
        yield return new Layer(card.Distance, p => Palette.Blend(Palette.Face, Palette.FaceEdge, (card.Local(p).Y / Half.Y * 0.5f) + 0.5f));

        // Small pictures get a bigger heart, so it stays a heart rather than a pink blur.
        var size = s.Size <= 24 ? 1.3f : 1f;
        yield return new Layer(p => Heart(card.Local(p) / size) * size, p => Palette.Blend(Palette.HeartLight, Palette.Heart, (card.Local(p).Y * 6f) + 0.1f));
        if (s.Size >= 64)
        {
            // The corner pips of a printed card: top left upright, bottom right upside down.
            var pip = new Vector2(Half.X - 0.05f, Half.Y - 0.06f);
            yield return Layer.Solid(p => MathF.Min(Pip(card.Local(p) + pip), Pip(-(card.Local(p) - pip))), Palette.Heart);
        }
    }

    private static float Pip(Vector2 local) => Heart(local / PipScale) * PipScale;

    private const float PipScale = 0.3f;

    /// <summary>Two sets of diagonal lines: the distance to the nearest one.</summary>
    private static float Lattice(Vector2 local)
    {
        const float spacing = 0.05f;
        var a = (local.X + local.Y) / MathF.Sqrt(2f);
        var b = (local.X - local.Y) / MathF.Sqrt(2f);
        static float Nearest(float t) => MathF.Abs(t - (MathF.Round(t / spacing) * spacing));
        return MathF.Min(Nearest(a), Nearest(b));
    }

    /// <summary>A heart: a diamond with a circle on each of its two upper edges, centred on its bounding box.</summary>
    private static float Heart(Vector2 local)
    {
        const float h = 0.105f;
        var p = local - new Vector2(0f, h * 0.1035f);
        ReadOnlySpan<Vector2> corners = [new(0f, -h), new(h, 0f), new(0f, h), new(-h, 0f)];
        var diamond = Sdf.Polygon(p, corners);
        var radius = h * MathF.Sqrt(2f) / 2f;
        var lobes = MathF.Min(Sdf.Circle(p, new Vector2(-h / 2f, -h / 2f), radius), Sdf.Circle(p, new Vector2(h / 2f, -h / 2f), radius));
        return MathF.Min(diamond, lobes);
    }

    /// <summary>One card of the fan, turned about the pivot by its angle.</summary>
    private readonly struct Card(float angle)
    {
        private readonly Vector2 centre = Pivot + (new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * Reach);

        public Vector2 Local(Vector2 p) => Sdf.Unturn(p, centre, angle);

        public float Distance(Vector2 p) => Sdf.RoundedBox(Local(p), Half, Corner);
    }
}
