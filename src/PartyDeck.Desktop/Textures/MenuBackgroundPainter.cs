/*
 * Paint shades the cloth first and stamps the suits second, because the stamps blend with the
 * pixels already there. The tile repeats without a seam only while Suits wraps each glyph that
 * crosses an edge, and passing tiles as true makes the uploaded texture repeat.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using PartyDeck.Desktop.Text;
using PartyDeck.Platform.Text;

namespace PartyDeck.Desktop.Textures;

/// <summary>
/// A seamless tile for the menu: a deep plum cloth with the four suits scattered in offset rows, faint
/// enough to sit behind text. Glyphs crossing an edge are drawn again on the opposite side.
/// </summary>
internal static class MenuBackgroundPainter
{
    public const int Size = 512;
    private const int Cells = 4;
    private const int GlyphSize = 64;

    private static readonly string[] SuitOrder = ["\u2660", "\u2665", "\u2663", "\u2666"];

    public static PaintedTexture Paint()
    {
        var canvas = new PixelCanvas(Size, Size);
        canvas.Fill(new Cloth(new TileNoise(64, 11)));
        Suits(canvas.Pixels);
        return PaintedTexture.From(canvas, tiles: true);
    }

    private static void Suits(Span<Color> pixels)
    {
        if (GlyphStamps.SuitGlyphs is not { } font)
        {
            return;
        }

        const float cell = Size / (float)Cells;
        var white = new Vector4(1f, 1f, 1f, 0.08f);
        var amber = new Vector4(1f, 0.77f, 0.36f, 0.09f);
        // Rows are half a cell (64 pixels) apart, so eight fill the 512 exactly, and their even
        // number keeps the sideways offset alternating across the seam.
        for (var row = 0; row < Cells * 2; row++)
        {
            for (var column = 0; column < Cells; column++)
            {
                // Even rows get only indices 0 and 2, odd rows only 1 and 3: row 1, column 1 gives
                // 3. So spades and clubs are white, hearts and diamonds amber.
                var glyph = SuitOrder[(row + (column * 2)) % SuitOrder.Length];
                var x = (column * cell) + (row % 2 == 0 ? 0f : cell * 0.5f);
                var y = row * cell * 0.5f;
                foreach (var dx in (ReadOnlySpan<float>)[-Size, 0, Size])
                {
                    foreach (var dy in (ReadOnlySpan<float>)[-Size, 0, Size])
                    {
                        // A glyph at x = 448 may reach 524.8, so its copy at -64 is stamped too;
                        // one at x = 0 has its copy at 512 skipped.
                        if (Overlaps(x + dx) && Overlaps(y + dy))
                        {
                            GlyphStamper.Stamp(pixels, Size, Size, font, glyph, new Vector2(x + dx, y + dy), GlyphSize, row % 2 == 0 ? white : amber);
                        }
                    }
                }
            }
        }
    }

    private readonly struct Cloth(TileNoise noise) : IPixelShader
    {
        private static readonly Vector4 Deep = PixelCanvas.Rgb(0x2A1240);
        private static readonly Vector4 Light = PixelCanvas.Rgb(0x3C1A5C);

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Vector4 Shade(float u, float v, int x, int y) => Vector4.Lerp(Deep, Light, noise.Fractal(u, v, 4, 4)) with { W = 1f };
    }

    /// <summary>
    /// The factor 1.2 leaves a margin for glyphs that extend past their nominal size.
    /// </summary>
    private static bool Overlaps(float start) => start < Size && start + (GlyphSize * 1.2f) > 0f;
}
