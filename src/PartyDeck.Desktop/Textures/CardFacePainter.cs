using System.Numerics;
using System.Runtime.CompilerServices;
using PartyDeck.Desktop.Text;
using PartyDeck.Scenes.Kit;
using Raylib_cs;

namespace PartyDeck.Desktop.Textures;

/// <summary>
/// A card face: warm white paper, a fine frame, and the rank with its suit below it in the top-left corner
/// and again, turned round, in the bottom-right. The middle stays clear for the rule text. An index takes
/// up about the outer shares of the width and height that <see cref="CardFaceArt"/> gives. A 6 and a 9 are
/// underlined in both corners, as printed decks do, since either turned round reads as the other.
/// </summary>
internal static class CardFacePainter
{
    public const int Width = 512;
    public const int Height = 716;

    private const float RankSize = 92f;
    private const float SuitSize = 80f;
    private const int Margin = 26;

    /// <summary>The bar under a 6 or a 9: its thickness, and its length as a share of the digit's width.</summary>
    private const float UnderlineThickness = 7f;
    private const float UnderlineShare = 0.9f;

    private static readonly Vector4 Red = PixelCanvas.Rgb(0xC4162C);
    private static readonly Vector4 Black = PixelCanvas.Rgb(0x1C1C24);

    /// <summary>The paper and frame are the same on every face, so they are painted once.</summary>
    private static readonly Lazy<Color[]> Blank = new(() =>
    {
        using var canvas = new PixelCanvas(Width, Height);
        canvas.Fill(new Paper(new TileNoise(64, 5)));
        return canvas.Pixels.ToArray();
    });

    /// <summary>Paints the blank face ahead, so that the first card turned over waits only for its index.</summary>
    public static void Prepare() => _ = Blank.Value;

    /// <summary>Paints a face into the image that will be uploaded, with no copy on the managed heap.</summary>
    public static PaintedTexture Paint(CardFace face)
    {
        var canvas = new PixelCanvas(Width, Height);
        Draw(canvas.Pixels, face);
        return PaintedTexture.From(canvas, tiles: false);
    }

    /// <summary>The face's picture, row by row from the top, as <see cref="Paint"/> paints it.</summary>
    public static Color[] Pixels(CardFace face)
    {
        var pixels = new Color[Width * Height];
        Draw(pixels, face);
        return pixels;
    }

    private static void Draw(Span<Color> pixels, CardFace face)
    {
        Blank.Value.CopyTo(pixels);
        StampIndex(pixels, face, upsideDown: false);
        StampIndex(pixels, face, upsideDown: true);
    }

    /// <summary>The rank over its suit, centred on one column in the corner.</summary>
    private static void StampIndex(Span<Color> pixels, CardFace face, bool upsideDown)
    {
        if (GlyphStamps.RankGlyphs is not { } ranks || GlyphStamps.SuitGlyphs is not { } suits)
        {
            return;
        }

        var ink = face.IsRed ? Red : Black;
        var column = Margin + (((Width * CardFaceArt.IndexWidthShare) - Margin) * 0.5f);

        // "10" is set a little tighter so that it keeps to the same column as the single letters.
        var spacing = face.RankText.Length > 1 ? -6f : 0f;
        var rankWidth = GlyphStamper.Measure(ranks, face.RankText, RankSize, spacing);
        GlyphStamper.Stamp(pixels, Width, Height, ranks, face.RankText, new Vector2(column - (rankWidth * 0.5f), Margin), RankSize, ink,
            spacing, upsideDown);
        var suitTop = Margin + (RankSize * 0.98f);
        var suitWidth = GlyphStamper.Measure(suits, face.SuitGlyph, SuitSize);
        GlyphStamper.Stamp(pixels, Width, Height, suits, face.SuitGlyph, new Vector2(column - (suitWidth * 0.5f), suitTop),
            SuitSize, ink, 0f, upsideDown);
        if (face.IsUnderlined)
        {
            // Midway between the digit's ink and the suit's, so it belongs to the digit without touching either.
            var digitBottom = Margin + GlyphStamper.InkRows(ranks, face.RankText, RankSize).Bottom;
            var suitInkTop = suitTop + GlyphStamper.InkRows(suits, face.SuitGlyph, SuitSize).Top;
            var bar = new Vector2(column, (digitBottom + suitInkTop) * 0.5f);
            StampBar(pixels, bar, new Vector2(rankWidth * UnderlineShare * 0.5f, UnderlineThickness * 0.5f), ink, upsideDown);
        }
    }

    /// <summary>A rounded bar about a centre, turned round with the corner it belongs to.</summary>
    private static void StampBar(Span<Color> pixels, Vector2 centre, Vector2 half, Vector4 ink, bool upsideDown)
    {
        var (x0, x1) = ((int)MathF.Floor(centre.X - half.X - 1f), (int)MathF.Ceiling(centre.X + half.X + 1f));
        var (y0, y1) = ((int)MathF.Floor(centre.Y - half.Y - 1f), (int)MathF.Ceiling(centre.Y + half.Y + 1f));
        for (var y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
        {
            for (var x = Math.Max(0, x0); x < Math.Min(Width, x1); x++)
            {
                var coverage = PixelCanvas.Coverage(Shapes2D.RoundedBox(new Vector2(x + 0.5f, y + 0.5f), centre, half, half.Y));
                if (coverage > 0f)
                {
                    var (px, py) = upsideDown ? (Width - 1 - x, Height - 1 - y) : (x, y);
                    GlyphStamper.Blend(ref pixels[(py * Width) + px], ink, coverage);
                }
            }
        }
    }

    private readonly struct Paper(TileNoise noise) : IPixelShader
    {
        private static readonly Vector4 Sheet = PixelCanvas.Rgb(0xFCF9F1);
        private static readonly Vector4 Frame = PixelCanvas.Rgb(0xD8CDB4);
        private static readonly Vector2 Centre = new Vector2(Width, Height) * 0.5f;
        private static readonly Vector2 Half = (new Vector2(Width, Height) * 0.5f) - new Vector2(15f);

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Vector4 Shade(float u, float v, int x, int y)
        {
            var grain = 1f + ((noise.Fractal(u, v, 16, 3) - 0.5f) * 0.035f);
            var color = new Vector4(Sheet.X * grain, Sheet.Y * grain, Sheet.Z * grain, 1f);
            var line = PixelCanvas.Coverage(Shapes2D.Stroke(Shapes2D.RoundedBox(new Vector2(x + 0.5f, y + 0.5f), Centre, Half, 18f), 2f));
            return Vector4.Lerp(color, Frame, line) with { W = 1f };
        }
    }
}
