/*
 * Rasterises a font's common glyphs with raylib, packs them into one atlas and checks the result
 * against the glyph images. It compares the atlas size and format, then every pixel of every
 * glyph, and last looks for padded cells that overlap. The images, rectangles and atlas are native
 * memory, held until the checks end and then freed by hand.
 */
using PartyDeck.Desktop.Text;
using PartyDeck.Platform.Text;
using Raylib_cs;

namespace PartyDeck.Tests.Desktop;

/// <summary>The font atlas: every glyph where its rectangle says, nothing overlapping, and no more image than needed.</summary>
public sealed unsafe class AtlasPackerTests
{
    [Theory]
    [InlineData(FontFace.Regular, 64, 1024, 512)]
    [InlineData(FontFace.Display, 64, 1024, 512)]
    [InlineData(FontFace.Bold, 128, 2048, 1024)]
    public void EveryGlyphLandsInItsOwnPaddedRectangleOfAnAtlasHalfTheSizeRaylibWouldMake(FontFace face, int size, int width, int height)
    {
        var font = Fonts.Get(face);
        // Glyphs are asked for by number, not by character: each number plus GlyphCodes.First is
        // the codepoint given to raylib, and the font bytes come from GlyphCodes.Font to match.
        int[] codepoints = [.. GlyphGroups.Of(font).Glyphs(GlyphGroups.Common).Select(static g => GlyphCodes.First + g)];
        var file = GlyphCodes.Font(font.File.Bytes, font.GlyphCount);
        GlyphInfo* glyphs;
        // The arrays need pinning just while raylib reads them; the glyphs it returns are in its
        // own memory and outlive this block.
        fixed (byte* data = file)
        fixed (int* points = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, file.Length, size, points, codepoints.Length, FontType.Default);
        }

        const int padding = 4;
        var (atlas, recsPointer) = AtlasPacker.Pack(glyphs, codepoints.Length, padding) ?? throw new InvalidOperationException("not packed");
        var recs = (Rectangle*)recsPointer;
        try
        {
            Assert.Equal((width, height), (atlas.Width, atlas.Height));
            Assert.Equal(PixelFormat.UncompressedGrayAlpha, atlas.Format);
            var pixels = (byte*)atlas.Data;
            var cells = new List<(int X, int Y, int Right, int Bottom)>();
            for (var i = 0; i < codepoints.Length; i++)
            {
                var (image, rec) = (glyphs[i].Image, recs[i]);
                Assert.Equal((image.Width, image.Height), ((int)rec.Width, (int)rec.Height));
                // The rectangle grown by the padding on each side: a 30 by 40 glyph at (4, 4) has
                // the cell from (0, 0) to (38, 48).
                var cell = ((int)rec.X - padding, (int)rec.Y - padding, (int)(rec.X + rec.Width) + padding, (int)(rec.Y + rec.Height) + padding);
                Assert.True(cell.Item1 >= 0 && cell.Item2 >= 0 && cell.Item3 <= atlas.Width && cell.Item4 <= atlas.Height, $"glyph {codepoints[i]} sticks out");
                cells.Add(cell);
                for (var row = 0; row < image.Height; row++)
                {
                    for (var column = 0; column < image.Width; column++)
                    {
                        // The atlas has two bytes a pixel, grey then alpha, and the glyph image
                        // one. In an atlas 1024 wide, the first pixel of a glyph at (4, 4) is at
                        // (4 × 1024 + 4) × 2 = 8200, with its coverage in byte 8201; grey stays
                        // 255 throughout.
                        var at = ((((int)rec.Y + row) * atlas.Width) + (int)rec.X + column) * 2;
                        Assert.Equal(((byte*)image.Data)[(row * image.Width) + column], pixels[at + 1]);
                        Assert.Equal(255, pixels[at]);
                    }
                }
            }

            // Padded cells never overlap, so filtering at one glyph's edge never picks up its neighbour.
            var sorted = cells.Where(static c => c.Right > c.X).OrderBy(static c => c.Y).ThenBy(static c => c.X).ToList();
            for (var a = 0; a < sorted.Count; a++)
            {
                // Sorted by top edge, so once a cell starts at or below this one's bottom, the
                // later ones do too and the search can stop.
                for (var b = a + 1; b < sorted.Count && sorted[b].Y < sorted[a].Bottom; b++)
                {
                    var overlap = sorted[a].X < sorted[b].Right && sorted[b].X < sorted[a].Right && sorted[a].Y < sorted[b].Bottom;
                    Assert.False(overlap, $"cells {sorted[a]} and {sorted[b]} overlap");
                }
            }
        }
        finally
        {
            Raylib.UnloadImage(atlas);
            Raylib.MemFree(recs);
            Raylib.UnloadFontData(glyphs, codepoints.Length);
        }
    }
}
