using PartyDeck.Platform.Text;

namespace PartyDeck.Tests.Platform.Text;

/// <summary>Every script a name comes in is drawn by the first of the face and its fallbacks that has it.</summary>
public class FallbackFontTests
{
    /// <summary>Face, text, and which font of the face's chain (0 the face itself, then its fallbacks) draws all of it.</summary>
    public static TheoryData<FontFace, string, int> Texts => new()
    {
        { FontFace.Regular, "Αλέξανδρος", 0 },
        { FontFace.Regular, "Дмитрий Ёж", 0 },
        { FontFace.Regular, "שלום", 0 },
        { FontFace.Regular, "مُحَمَّد", 0 },
        { FontFace.Regular, "🍺🎉👍🏽🇫🇷", 1 },
        { FontFace.Bold, "Αλέξανδρος Дмитрий", 0 },
        { FontFace.Bold, "שלום مرحبا", 0 },
        { FontFace.Bold, "👩\u200D👩\u200D👧", 1 },
        { FontFace.Display, "Αλέξανδρος Дмитрий", 0 },
        { FontFace.Display, "שלום مرحبا", 1 },
        { FontFace.Display, "🍺🎉", 2 },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void EachScriptComesFromTheFirstFontThatHasItAndNeverAsThePlaceholder(FontFace face, string text, int drawnBy)
    {
        var font = Fonts.Get(face);
        FontMetrics[] chain = [font, .. font.Fallbacks];
        var line = Assert.Single(TextLayout.Wrap(text, new TextStyle(font, 40), float.PositiveInfinity).Lines);

        Assert.NotEmpty(line.Glyphs);
        Assert.All(line.Glyphs, g => Assert.Same(chain[drawnBy], g.Font));
        Assert.DoesNotContain(line.Glyphs, g => g.Glyph == font.PlaceholderGlyph && g.Font == font);
        Assert.Equal(text.Replace("\u200D", "", StringComparison.Ordinal), line.Text);
    }

    [Fact]
    public void AFallbackSitsOnTheFacesBaselineAndStepsInTheFacesUnits()
    {
        var face = Fonts.Display;
        var line = Assert.Single(TextLayout.Wrap("Aש", new TextStyle(face, 40), float.PositiveInfinity).Lines);

        Assert.Equal([0f, 0f], line.Glyphs.Select(static g => g.Y));
        Assert.Equal(face.Advance('A', 40) + face.Advance('ש', 40), line.Width, 3);
        Assert.Equal(Fonts.EmMatchedSize(face, face.Fallbacks[0].File, Fonts.AtlasSize), face.Fallbacks[0].AtlasSize);
    }

    [Fact]
    public void FacesOfOneSizeShareTheirEmojiFontSoItsAtlasesAreMadeOnce()
    {
        Assert.Same(Fonts.Regular.Fallbacks[^1], Fonts.Bold.Fallbacks[^1]);
        Assert.NotSame(Fonts.Regular.Fallbacks[^1], Fonts.Display.Fallbacks[^1]);
        Assert.Same(Fonts.Regular.Fallbacks[^1].File, Fonts.Display.Fallbacks[^1].File);
    }
}
