using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using PartyDeck.Desktop.Text;
using PartyDeck.Platform;

namespace PartyDeck.Desktop.Textures;

/// <summary>
/// A card face: warm white paper, a fine frame, and the rank with its suit below it in the top-left corner
/// and again, turned round, in the bottom-right. The middle stays clear for the rule text. An index takes
/// up about the outer shares of the width and height that <see cref="CardFaceArt"/> gives.
/// </summary>
internal static class CardFacePainter
{
    public const int Width = 512;
    public const int Height = 716;

    private const float RankSize = 92f;
    private const float SuitSize = 80f;
    private const int Margin = 26;

    private static readonly Vector4 Red = PixelCanvas.Rgb(0xC4162C);
    private static readonly Vector4 Black = PixelCanvas.Rgb(0x1C1C24);

    /// <summary>The paper and frame are the same on every face, so they are painted once.</summary>
    private static readonly Lazy<Color[]> Blank = new(() =>
    {
        var canvas = new PixelCanvas(Width, Height);
        canvas.Fill(new Paper(new TileNoise(64, 5)));
        return canvas.ToColors();
    });

    /// <summary>Paints the blank face ahead, so that the first card turned over waits only for its index.</summary>
    public static void Prepare() => _ = Blank.Value;

    public static PaintedTexture Paint(CardFace face)
    {
        var pixels = (Color[])Blank.Value.Clone();
        StampIndex(pixels, face, upsideDown: false);
        StampIndex(pixels, face, upsideDown: true);
        return PaintedTexture.From(Width, Height, pixels, tiles: false);
    }

    /// <summary>The rank over its suit, centred on one column in the corner.</summary>
    private static void StampIndex(Color[] pixels, CardFace face, bool upsideDown)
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
        var suitWidth = GlyphStamper.Measure(suits, face.SuitGlyph, SuitSize);
        GlyphStamper.Stamp(pixels, Width, Height, suits, face.SuitGlyph, new Vector2(column - (suitWidth * 0.5f), Margin + (RankSize * 0.98f)),
            SuitSize, ink, 0f, upsideDown);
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
