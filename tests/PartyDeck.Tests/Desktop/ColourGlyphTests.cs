/*
 * Rasterises colour emoji from the font that text layout falls back to, and checks the pictures'
 * format, size, height on the line and colours. A second test damages a copy of that font and
 * expects an empty picture instead of an exception. Both free the prepared glyphs in a finally
 * block, as they hold native images.
 */
using PartyDeck.Desktop.Text;
using PartyDeck.Platform.Text;
using Raylib_cs;

namespace PartyDeck.Tests.Desktop;

/// <summary>Colour emoji are pictures in the font: decoded, scaled to the atlas and placed as the layout places them.</summary>
public sealed unsafe class ColourGlyphTests
{
    [Fact]
    public void AnEmojiSequencesPictureIsDecodedInColourAtTheAtlasSizeOnTheFacesBaseline()
    {
        // Nine code points, a family held together by zero-width joiners and a flag of two
        // regional indicators, must shape into two glyphs. The infinite width keeps them on one
        // line.
        var face = Fonts.Bold;
        var glyphs = Assert.Single(TextLayout.Wrap("\U0001F468\u200D\U0001F469\u200D\U0001F467\u200D\U0001F466\U0001F1EB\U0001F1F7", new TextStyle(face, 64),
            float.PositiveInfinity).Lines).Glyphs;
        Assert.Equal(2, glyphs.Count);
        var emoji = glyphs[0].Font;
        int[] wanted = [.. glyphs.Select(static g => g.Glyph)];

        var prepared = ColourGlyphs.Rasterise(emoji, emoji.AtlasSize, wanted) ?? throw new InvalidOperationException("not rasterised");
        try
        {
            Assert.Equal(PixelFormat.UncompressedR8G8B8A8, prepared.Atlas.Format);
            // The em in atlas pixels, which the size limits are measured by: an em of 64 allows
            // widths from 57.6 to 86.4.
            var em = emoji.UnitsPerEm * emoji.Scale(emoji.AtlasSize);
            for (var i = 0; i < wanted.Length; i++)
            {
                var image = prepared.Glyphs[i].Image;
                Assert.InRange(image.Width, em * 0.9f, em * 1.35f);
                Assert.InRange(image.Height, em * 0.6f, em * 1.2f);

                // From the line's top to the picture's top: within the ascent, as a letter's would be.
                Assert.InRange(prepared.Glyphs[i].OffsetY, -2, emoji.AscentPixels(emoji.AtlasSize));
                Assert.True(Colours(image) > 3, $"glyph {wanted[i]} has {Colours(image)} colours");
            }
        }
        finally
        {
            prepared.Free();
        }
    }

    [Fact]
    public void AColourFontWhoseIndexPointsOutsideItDrawsNothingForThoseGlyphsAndStandsUp()
    {
        var emoji = Fonts.Bold.FontFor(0x1F37A)!;
        // The copy keeps the damage out of the font the other tests share.
        var damaged = (byte[])emoji.File.Bytes.Clone();
        var (cblc, _) = FontTables.Locate(damaged, "CBLC")!.Value;
        // Eight bytes into CBLC, past the version and the strike count, is the first strike's
        // offset to its index. The new value points far outside the file, and adding the table's
        // start to it overflows a signed int.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(damaged.AsSpan(cblc + 8), 0x7FFFFFF0);
        var font = FontMetrics.FromBytes(damaged, emoji.AtlasSize);

        var prepared = ColourGlyphs.Rasterise(font, font.AtlasSize, [font.GlyphOf(0x1F37A)]) ?? throw new InvalidOperationException("not rasterised");
        try
        {
            Assert.Equal(0, prepared.Glyphs[0].Image.Width);
        }
        finally
        {
            prepared.Free();
        }
    }

    /// <summary>How many distinct opaque colours a picture has, in steps of 64 per channel.</summary>
    private static int Colours(Image image)
    {
        var pixels = (byte*)image.Data;
        var seen = new HashSet<int>();
        for (var p = 0; p < image.Width * image.Height; p++)
        {
            if (pixels[(p * 4) + 3] > 200)
            {
                // Keeps the top two bits of each channel and packs them into six, so shades close
                // together count once: (255, 128, 0) becomes 3 + (2 << 2) + 0 = 11.
                seen.Add((pixels[p * 4] >> 6) | ((pixels[(p * 4) + 1] >> 6) << 2) | ((pixels[(p * 4) + 2] >> 6) << 4));
            }
        }

        return seen.Count;
    }
}
