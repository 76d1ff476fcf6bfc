/*
 * Checks the visual order of right-to-left text by comparing glyph ids, not strings. Each test
 * lays text out with TextLayout, whose lines keep their Text in typing order but their Glyphs from
 * left to right, so the first letter of a Hebrew line is its last glyph. The Glyphs helper turns
 * an expected left-to-right string into glyph ids of the same face. Bidi.Isolate is tested both
 * inside a laid-out sentence and on its own.
 */
using PartyDeck.Platform.Text;

namespace PartyDeck.Tests.Platform.Text;

/// <summary>Hebrew and Arabic as they are shown: right to left, Arabic joined, numbers and brackets the right way round.</summary>
public class RightToLeftTests
{
    private static readonly TextStyle Body = new(Fonts.Regular, 40);

    /// <summary>Text, and the characters whose glyphs should show from left to right (space and invisible ones show none).</summary>
    public static TheoryData<string, string, string> Lines => new()
    {
        { "Hebrew reads right to left", "שלום", "םולש" },
        { "two Hebrew words keep their order", "שלום עולם", "םלועםולש" },
        { "a number inside Hebrew stays left to right", "שלום 42", "42םולש" },
        { "a thousands separator stays inside its number", "1,000 ש", "ש1,000" },
        { "Hebrew inside English is one reversed run", "Ann שלום Bob", "AnnםולשBob" },
        { "a right-to-left paragraph ends on the left", "שלום!", "!םולש" },
        { "brackets are mirrored", "(שלום)", "(םולש)" },
        { "an isolated name leaves the sentence left to right", Bidi.Isolate("שלום") + " goes first.", "םולשgoesfirst." },
        { "an override does not turn text round", "\u202Eevil\u202C Bob", "evilBob" },
        { "a right-to-left mark makes a paragraph of neutrals right to left", "\u200F(42)!", "!(42)" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void GlyphsShowInTheOrderTheScriptsRead(string kind, string text, string shown)
    {
        var line = Assert.Single(TextLayout.Wrap(text, Body, float.PositiveInfinity).Lines);

        // The expected string is already in visual order, with brackets written as they should
        // look, so it is compared glyph by glyph without any reordering.
        Assert.Equal(Glyphs(shown), line.Glyphs.Select(static g => g.Glyph));
        // Matching order in the list is not enough: the X positions must also rise strictly, or
        // glyphs could be drawn over each other.
        Assert.All(line.Glyphs.Zip(line.Glyphs.Skip(1)), pair => Assert.True(pair.First.X < pair.Second.X, kind));
    }

    [Fact]
    public void ArabicJoinsIntoItsContextualFormsAndLamAlefIntoOneGlyph()
    {
        var line = Assert.Single(TextLayout.Wrap("مرحبا لا", Body, float.PositiveInfinity).Lines);

        // Lam-alef, then alef final, beh medial, hah initial, reh final and meem initial: the word's first letter on the right.
        Assert.Equal(Glyphs("\uFEFB\uFE8E\uFE92\uFEA3\uFEAE\uFEE3"), line.Glyphs.Select(static g => g.Glyph));
        // The spaces keep the letters from joining, so each one takes its wider standalone form.
        var isolated = TextLayout.Wrap("م ر ح ب ا", Body, float.PositiveInfinity).Lines[0];
        Assert.True(line.Width < isolated.Width, "joined letters take less room than the same letters apart");
    }

    [Fact]
    public void VowelMarksSitOnTheirLetters()
    {
        var line = Assert.Single(TextLayout.Wrap("بِّ", Body, float.PositiveInfinity).Lines);

        // With no neighbour to join, the letter keeps the glyph of its plain code point, which
        // lets the test tell it from its marks.
        var beh = Assert.Single(line.Glyphs, static g => g.Glyph == Body.Font.GlyphOf('\u0628'));
        var marks = line.Glyphs.Where(static g => g.Glyph != Body.Font.GlyphOf('\u0628')).ToList();
        // The count is left open, since a font may draw the two marks as two glyphs or as one
        // combined glyph.
        Assert.NotEmpty(marks);
        Assert.All(marks, mark => Assert.InRange(mark.X, beh.X - 1f, beh.X + line.Width));
        // Marks add no width: the line is exactly as wide as the bare letter.
        Assert.Equal(Body.Font.Advance('\u0628', Body.Size), line.Width, 3);
    }

    [Fact]
    public void ACutRightToLeftNameEndsInAnEllipsisOnItsLeft()
    {
        var line = Assert.Single(TextLayout.Ellipsize("שלום עולם ומלואו גדול", Body, 150).Lines);

        Assert.InRange(line.Width, 0f, 150f);
        // The ellipsis ends the text, and the end of a right-to-left line is its left edge, hence
        // glyph 0. The name's first letter stays at the far right.
        Assert.Equal(Body.Font.GlyphOf('\u2026'), line.Glyphs[0].Glyph);
        Assert.Equal(Body.Font.GlyphOf('ש'), line.Glyphs[^1].Glyph);
        Assert.StartsWith("שלום", line.Text, StringComparison.Ordinal);
        Assert.EndsWith("\u2026", line.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void AWrappedRightToLeftTextStartsEachLineOnTheRight()
    {
        var block = TextLayout.Wrap("אחד שתיים שלוש ארבע חמש שש", Body, 200);

        Assert.True(block.Lines.Count > 1);
        // The text's first letter must be the rightmost glyph of the first line. Reversing the
        // whole text before wrapping would put it on the last line instead.
        Assert.Equal(Body.Font.GlyphOf('א'), block.Lines[0].Glyphs[^1].Glyph);
        Assert.All(block.Lines, line => Assert.InRange(line.Width, 0f, 200f));
        Assert.Equal("אחד", block.Lines[0].Text.Split(' ')[0]);
    }

    [Fact]
    public void IsolatingLeavesLeftToRightNamesAsTyped()
    {
        // Names without right-to-left letters or direction controls come back unchanged, so digits
        // and emoji alone cause no wrapping.
        Assert.Equal("Ann", Bidi.Isolate("Ann"));
        Assert.Equal("\U0001F37A 42", Bidi.Isolate("\U0001F37A 42"));
        Assert.Equal("\u2068שלום\u2069", Bidi.Isolate("שלום"));
        // Controls typed into the name are removed before it is wrapped. A U+2069 left inside
        // would close the isolate early and let the rest of the name affect the sentence around
        // it.
        Assert.Equal("\u2068evil Bob\u2069", Bidi.Isolate("\u202Eevil\u2069 Bob"));
    }

    /// <summary>
    /// Works on runes, so a character outside the basic plane counts as one glyph. Spaces are left
    /// out because laid-out lines hold no glyph for them.
    /// </summary>
    private static IEnumerable<int> Glyphs(string shown) =>
        shown.EnumerateRunes().Where(static r => r.Value != ' ').Select(static r => Body.Font.GlyphOf(r.Value));
}
