/*
 * Paints a back in two passes: Pattern shades every pixel of a new canvas through the Back shader,
 * then, for Drink alone, Suits stamps font glyphs over the result. The Penalty star is a plain
 * distance shape, so the shader draws it and no second pass is needed. Both passes take their
 * centre from Width and Height and their scale from MedallionRadius, which keeps the suits inside
 * the medallion.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using PartyDeck.Desktop.Text;

namespace PartyDeck.Desktop.Textures;

/// <summary>The two card backs: a white border, a coloured panel with a fine pattern and a gold medallion.</summary>
internal static class CardBackPainter
{
    public const int Width = 400;
    public const int Height = 560;

    /// <summary>Radius of the centre medallion in pixels; the suits or the star sit inside it.</summary>
    public const float MedallionRadius = 96f;

    private const float Border = 20f;

    public static PaintedTexture Paint(CardBackDesign design)
    {
        var canvas = Pattern(design);
        if (design == CardBackDesign.Drink)
        {
            Suits(canvas.Pixels);
        }

        // From takes the image out of the canvas, so the canvas needs no disposal here; the caller
        // must upload or discard the result.
        return PaintedTexture.From(canvas, tiles: false);
    }

    /// <summary>The four suits in a cross inside the medallion.</summary>
    private static void Suits(Span<Color> pixels)
    {
        // Without suit glyphs the back is still complete, only with an empty medallion.
        if (GlyphStamps.SuitGlyphs is not { } font)
        {
            return;
        }

        var gold = PixelCanvas.Rgb(0xECC462);
        var centre = new Vector2(Width, Height) * 0.5f;
        const float size = MedallionRadius * 0.62f;
        const float reach = MedallionRadius * 0.44f;
        ReadOnlySpan<(string Glyph, float X, float Y)> suits =
        [
            ("\u2660", 0f, -reach), ("\u2665", reach, 0f), ("\u2666", 0f, reach), ("\u2663", -reach, 0f),
        ];
        foreach (var (glyph, x, y) in suits)
        {
            // Stamp wants a top-left corner, so half of this box is taken off to centre the glyph;
            // Measure gives only a width, hence the height reckoned from the size.
            var measured = new Vector2(GlyphStamper.Measure(font, glyph, size), size * 1.16f);
            GlyphStamper.Stamp(pixels, Width, Height, font, glyph, centre + new Vector2(x, y) - (measured * 0.5f), size, gold);
        }
    }

    private static PixelCanvas Pattern(CardBackDesign design)
    {
        var canvas = new PixelCanvas(Width, Height);
        canvas.Fill(design == CardBackDesign.Drink
            ? new Back(design, PixelCanvas.Rgb(0x8E1528), PixelCanvas.Rgb(0x5A0A18), PixelCanvas.Rgb(0xE7B95A, 0.28f))
            : new Back(design, PixelCanvas.Rgb(0x173A7A), PixelCanvas.Rgb(0x0B1C44), PixelCanvas.Rgb(0x9CC4FF, 0.22f)));
        return canvas;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float PatternCoverage(CardBackDesign design, Vector2 p, Vector2 centre)
    {
        if (design == CardBackDesign.Drink)
        {
            // A diagonal lattice with a dot where the lines cross.
            const float spacing = 26f;
            // Distances run along x + y and x - y, so a spacing of 26 puts the lines about 18.4
            // pixels apart. At x + y = 39, a is 0.5 and the point lies midway between two lines.
            var a = Frac((p.X + p.Y) / spacing);
            var b = Frac((p.X - p.Y) / spacing);
            var da = MathF.Min(a, 1f - a);
            var db = MathF.Min(b, 1f - b);
            var lines = PixelCanvas.Coverage((MathF.Min(da, db) * spacing) - 0.7f);
            var dot = PixelCanvas.Coverage((MathF.Sqrt((da * da) + (db * db)) * spacing) - 2.6f);
            return MathF.Max(lines, dot);
        }

        // Rings of diamonds spreading from the centre.
        var d = MathF.Abs(p.X - centre.X) + (MathF.Abs(p.Y - centre.Y) * 0.72f);
        // Rings fall where d is a multiple of 18: d = 36 gives 0 and full coverage, d = 45 gives
        // 0.5 and none. The 0.72 weight on height makes the diamonds taller than wide.
        var ring = Frac(d / 18f);
        return PixelCanvas.Coverage((MathF.Min(ring, 1f - ring) * 18f) - 1.1f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector4 Mix(Vector4 under, Vector4 over, float coverage)
    {
        // The upper colour's own alpha scales the coverage, so a fully covered lattice pixel moves
        // only 28% towards the pattern colour.
        var a = Math.Clamp(coverage * over.W, 0f, 1f);
        return new Vector4(Vector3.Lerp(new Vector3(under.X, under.Y, under.Z), new Vector3(over.X, over.Y, over.Z), a), 1f);
    }

    /// <summary>
    /// Floor keeps the result in range for negative input too, as x - y is below the diagonal:
    /// -0.25 gives 0.75.
    /// </summary>
    private static float Frac(float x) => x - MathF.Floor(x);

    private readonly struct Back(CardBackDesign design, Vector4 panel, Vector4 deep, Vector4 pattern) : IPixelShader
    {
        private static readonly Vector4 Paper = PixelCanvas.Rgb(0xF8F4EA);
        private static readonly Vector4 Gold = PixelCanvas.Rgb(0xE0B54E);
        private static readonly Vector2 Centre = new Vector2(Width, Height) * 0.5f;
        private static readonly Vector2 Half = (new Vector2(Width, Height) * 0.5f) - new Vector2(Border);

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Vector4 Shade(float u, float v, int x, int y)
        {
            var p = new Vector2(x + 0.5f, y + 0.5f);
            var inPanel = PixelCanvas.Coverage(Shapes2D.RoundedBox(p, Centre, Half, 14f));
            if (inPanel <= 0f)
            {
                return Paper;
            }

            var fromCentre = Vector2.Distance(p, Centre) / Half.Length();
            // Half is (180, 260), about 316 long, so the panel reaches its deep colour some 287
            // pixels from the centre, just short of the corners.
            var shade = Vector4.Lerp(panel, deep, Math.Clamp(fromCentre * 1.1f, 0f, 1f));
            var ink = Mix(shade, pattern, PatternCoverage(design, p, Centre));
            ink = Mix(ink, Gold, PixelCanvas.Coverage(Shapes2D.Stroke(Shapes2D.RoundedBox(p, Centre, Half - new Vector2(9f), 9f), 2.2f)));
            ink = Mix(ink, Gold, PixelCanvas.Coverage(Shapes2D.Stroke(Shapes2D.RoundedBox(p, Centre, Half - new Vector2(15f), 6f), 1f)));
            var medallion = Shapes2D.Circle(p, Centre, MedallionRadius);
            // The limit lies beyond the radius because the anti-aliased edge and the ring stroked
            // on it reach outside the circle.
            if (medallion < 4f)
            {
                // Covers the pattern first, so that the rings and star lie on a plain ground.
                ink = Mix(ink, deep, PixelCanvas.Coverage(medallion));
                ink = Mix(ink, Gold, PixelCanvas.Coverage(Shapes2D.Stroke(medallion, 5f)));
                ink = Mix(ink, Gold, PixelCanvas.Coverage(Shapes2D.Stroke(Shapes2D.Circle(p, Centre, MedallionRadius - 11f), 1.5f)));
                if (design == CardBackDesign.Penalty)
                {
                    ink = Mix(ink, Gold, PixelCanvas.Coverage(Shapes2D.Star(p, Centre, MedallionRadius * 0.72f, MedallionRadius * 0.3f)));
                }
            }

            return Mix(Paper, ink, inPanel);
        }
    }
}
