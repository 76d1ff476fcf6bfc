/*
 * Checks glyph codes and glyph groups by rasterising real font files through raylib and comparing
 * the results. Both tests turn glyph indexes into codes by adding GlyphCodes.First and hand them
 * to Rasterise with the font GlyphCodes.Font builds. The first sets the result against the
 * unchanged file read by codepoint, and the second against the extents the shaper reports. The
 * glyph arrays are native memory, so each test unloads its own in a finally block.
 */
using PartyDeck.Desktop.Text;
using PartyDeck.Platform.Text;
using Raylib_cs;

namespace PartyDeck.Tests.Desktop;

/// <summary>The atlases are rasterised by glyph index, through a copy of the font whose character map sends each code to its glyph.</summary>
public sealed unsafe class GlyphCodesTests
{
    [Theory]
    [InlineData(FontFace.Regular, "AgÉ€♠…שمЖΩ\uFFFD")]
    [InlineData(FontFace.Bold, "Wé\uFEFB\uFEE3")]
    [InlineData(FontFace.Display, "AgÉΩЖ?")]
    public void AGlyphRasterisedByItsCodeIsTheGlyphRaylibRasterisesForItsCodepoint(FontFace face, string text)
    {
        var font = Fonts.Get(face);
        int[] codepoints = [.. text.EnumerateRunes().Select(static r => r.Value)];
        // A code is First plus the glyph index, so glyph 5 is asked for as First + 5; the two
        // arrays stay parallel, index for index.
        int[] codes = [.. codepoints.Select(c => GlyphCodes.First + font.GlyphOf(c))];

        var byCodepoint = Rasterise(File.ReadAllBytes(Fonts.PathOf(face)), codepoints);
        var byCode = Rasterise(GlyphCodes.Font(font.File.Bytes, font.GlyphCount), codes);
        try
        {
            for (var i = 0; i < codepoints.Length; i++)
            {
                var (expected, actual) = (byCodepoint[i], byCode[i]);
                Assert.Equal(codes[i], actual.Value);
                Assert.Equal((expected.OffsetX, expected.OffsetY, expected.AdvanceX), (actual.OffsetX, actual.OffsetY, actual.AdvanceX));
                Assert.Equal((expected.Image.Width, expected.Image.Height), (actual.Image.Width, actual.Image.Height));
                // Without ink the pixel comparison below would pass on two empty images and prove
                // nothing.
                Assert.True(expected.Image.Width > 0, $"U+{codepoints[i]:X4} has ink");
                // Each pixel is read as one byte, so width times height bytes cover the whole
                // image.
                Assert.True(new ReadOnlySpan<byte>(expected.Image.Data, expected.Image.Width * expected.Image.Height)
                    .SequenceEqual(new ReadOnlySpan<byte>(actual.Image.Data, actual.Image.Width * actual.Image.Height)), $"U+{codepoints[i]:X4}");
            }
        }
        finally
        {
            Raylib.UnloadFontData(byCodepoint, codepoints.Length);
            Raylib.UnloadFontData(byCode, codes.Length);
        }
    }

    [Theory]
    [InlineData(FontFace.Regular)]
    [InlineData(FontFace.Display)]
    public void EveryGlyphIsInExactlyOneGroupAndTheGlyphsOnlyShapingReachesRasteriseAtTheirSize(FontFace face)
    {
        var font = Fonts.Get(face);
        var groups = GlyphGroups.Of(font);
        // Glyph 0 belongs to no group, which is why the loop starts at 1.
        Assert.Equal(-1, groups.GroupOf(0));
        for (var glyph = 1; glyph < font.GlyphCount; glyph++)
        {
            Assert.Contains(glyph, groups.Glyphs(groups.GroupOf(glyph)));
        }

        int[] unmapped = [.. groups.UnmappedGlyphs()];
        // An empty list would let the size checks below pass without looking at a glyph.
        Assert.NotEmpty(unmapped);
        int[] codes = [.. unmapped.Select(static g => GlyphCodes.First + g)];
        var glyphs = Rasterise(GlyphCodes.Font(font.File.Bytes, font.GlyphCount), codes);
        try
        {
            var scale = font.Scale(Fonts.AtlasSize);
            for (var i = 0; i < codes.Length; i++)
            {
                Assert.True(font.File.Shaping.TryGetGlyphExtents((uint)unmapped[i], out var extents));
                // Extents are in font units and the bitmap is in whole pixels, so rounding gets a
                // margin: a scaled width of 20.6 admits 19 to 22. The height is negated because
                // the shaper measures it downwards from the top, as a negative number.
                Assert.InRange(glyphs[i].Image.Width, (int)(extents.Width * scale) - 1, (int)(extents.Width * scale) + 2);
                Assert.InRange(glyphs[i].Image.Height, (int)(-extents.Height * scale) - 1, (int)(-extents.Height * scale) + 2);
            }
        }
        finally
        {
            Raylib.UnloadFontData(glyphs, codes.Length);
        }
    }

    private static GlyphInfo* Rasterise(byte[] file, int[] codepoints)
    {
        // Both arrays need pinning only during the call, since raylib returns memory it allocated
        // itself. The caller must unload it with the same count.
        fixed (byte* data = file)
        fixed (int* points = codepoints)
        {
            return Raylib.LoadFontData(data, file.Length, Fonts.AtlasSize, points, codepoints.Length, FontType.Default);
        }
    }
}
