using PartyDeck.Platform.Text;

namespace PartyDeck.Tests.Platform.Text;

public class FontMetricsTests
{
    private const string Pangram = "The quick brown fox — “jumps” … ♠♥";

    [Fact]
    public void DejaVuReadsItsKnownMetrics()
    {
        var font = Fonts.Regular;
        Assert.Equal((2048, 1901, -483, 0), (font.UnitsPerEm, font.Ascender, font.Descender, font.LineGap));
        Assert.True(font.Advance('M', 20) > font.Advance('i', 20));
        // A size is the height of a line, not of the em: ascender to descender spans 1901 + 483 =
        // 2384 units, more than the 2048 of the em.
        Assert.Equal(20f, font.LineHeight(20), 3);
    }

    [Theory]
    [InlineData(FontFace.Regular, 0xFFFD)]
    [InlineData(FontFace.Bold, 0xFFFD)]
    [InlineData(FontFace.Display, '?')]
    public void MissingCharactersMeasureAndDrawAsThePlaceholder(FontFace face, int placeholder)
    {
        var font = Fonts.Get(face);

        // An unassigned code point: no font draws it.
        const int middle = 0x0378;
        Assert.False(font.HasGlyph(middle));
        Assert.Null(font.FontFor(middle));
        Assert.Equal(placeholder, font.Placeholder);
        Assert.Equal(placeholder, font.Resolve(middle));
        Assert.Equal(font.Advance(placeholder, 30), font.Advance(middle, 30));
    }

    [Theory]
    [InlineData(FontFace.Regular)]
    [InlineData(FontFace.Bold)]
    [InlineData(FontFace.Display)]
    public void EmojiComeFromTheEmojiFontAtTheFacesEmSize(FontFace face)
    {
        var font = Fonts.Get(face);
        const int partyPopper = 0x1F389;
        Assert.False(font.HasGlyph(partyPopper));
        var emoji = font.FontFor(partyPopper);
        Assert.NotNull(emoji);
        Assert.Same(Fonts.File(new FontSource(Path.Combine(Fonts.Folder, ShippedFonts.ColourEmoji.File))), emoji.File);
        Assert.Equal(partyPopper, font.Resolve(partyPopper));

        // The emoji's em is the face's em: its advance is the font's own, 2,550 units of its 2,048 to the em, of the
        // face's em, give or take the rounding of its atlas size.
        var em = font.UnitsPerEm * font.Scale(30);
        Assert.InRange(font.Advance(partyPopper, 30), em * 2550 / 2048 * 0.95f, em * 2550 / 2048 * 1.05f);
    }

    [Theory]
    [InlineData(FontFace.Regular)]
    [InlineData(FontFace.Bold)]
    public void DejaVuHoldsTheCardSuitsAndTypography(FontFace face)
    {
        var font = Fonts.Get(face);
        foreach (var c in "♠♡♢♣♤♥♦♧‘’“”–—…€éÉß")
            Assert.True(font.HasGlyph(c), $"U+{(int)c:X4}");
    }

    [Theory]
    [InlineData(FontFace.Regular)]
    [InlineData(FontFace.Display)]
    public void WhatResolvesIsWhatTheAtlasIsLoadedWith(FontFace face)
    {
        var font = Fonts.Get(face);
        var supported = font.SupportedCodepoints();
        // The list must be ascending and free of duplicates.
        Assert.Equal(supported.Order(), supported);
        Assert.Equal(supported.Distinct().Count(), supported.Count);
        for (var c = 32; c <= 126; c++)
            Assert.Contains(c, supported);
        // The list holds only what the face itself draws. Characters that come from a fallback
        // resolve to themselves without being in it.
        Assert.All(supported, c => Assert.True(font.HasGlyph(c), $"U+{c:X4}"));

        // Greek, Hebrew and emoji are drawn from the face or a fallback as themselves; what none has, as the placeholder.
        foreach (var c in new[] { 'a', 'é', '♠', 'Ω', '\u05D0', 0x1F600, 0x10FFFF })
            Assert.NotNull(font.FontFor(font.Resolve(c)));
        Assert.Equal('Ω', font.Resolve('Ω'));
        Assert.Equal(0x1F600, font.Resolve(0x1F600));
        Assert.Equal(font.Placeholder, font.Resolve(0x10FFFF));
        Assert.Contains(font.Placeholder, supported);
    }

    // Widths that raylib 5.5's MeasureTextEx gave for the pangram at size 40 with spacing 0, after
    // LoadFontEx at each atlas size with the font's SupportedCodepoints.
    [Theory]
    [InlineData(FontFace.Regular, 32, 638.75f)]
    [InlineData(FontFace.Regular, 64, 650f)]
    [InlineData(FontFace.Regular, 100, 656.4f)]
    [InlineData(FontFace.Display, 32, 631.25f)]
    [InlineData(FontFace.Display, 64, 641.25f)]
    [InlineData(FontFace.Display, 100, 648.8f)]
    public void LinesMeasureAsRaylibMeasuresThem(FontFace face, int atlasSize, float raylibWidth)
    {
        // Each advance is a whole number of atlas pixels, scaled afterwards, so the width changes
        // with the atlas: at 32 the regular line is 511 pixels × 40/32 = 638.75, at 100 it is 1641
        // × 40/100 = 656.4.
        var font = FontMetrics.Load(Fonts.PathOf(face), atlasSize);
        var line = Assert.Single(TextLayout.Wrap(Pangram, new TextStyle(font, 40), float.PositiveInfinity).Lines);
        Assert.Equal(raylibWidth, line.Width, 2);
    }

    [Fact]
    public void ATruncatedFontFileIsRejected()
    {
        var bytes = File.ReadAllBytes(Fonts.PathOf(FontFace.Regular));
        // The first input starts as a real font and breaks off, the second has no font header at
        // all. Both must give InvalidDataException, not an index error.
        Assert.Throws<InvalidDataException>(() => FontMetrics.FromBytes(bytes.AsSpan(0, 4096)));
        Assert.Throws<InvalidDataException>(() => FontMetrics.FromBytes(new byte[64]));
    }
}
