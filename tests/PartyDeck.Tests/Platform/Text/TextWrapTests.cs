/*
 * Checks how TextLayout.Wrap breaks text into lines and places glyphs on them. A theory runs
 * awkward texts through it and compares what the lines cover with the source, while the other
 * tests pin down where lines break, how empty lines count and where each glyph sits. Measure wraps
 * at infinite width to get a natural width, which the tests use to show that a line could not have
 * held any more.
 */
using PartyDeck.Platform.Text;

namespace PartyDeck.Tests.Platform.Text;

public class TextWrapTests
{
    private const string Rule =
        "Pick a category, such as “car brands”. Going round the circle, each player names one thing in it; " +
        "whoever hesitates or repeats one drinks. Well-known answers only!";

    private static readonly TextStyle Body = new(Fonts.Regular, 24, 2.4f);

    /// <summary>
    /// Each text brings its own trouble: words wider than the line, tabs and control characters,
    /// emoji sequences and half a surrogate pair, right-to-left scripts, and stacked combining
    /// marks.
    /// </summary>
    public static TheoryData<string, float> Texts => new()
    {
        { Rule, 300 },
        { Rule, 120 },
        { "Supercalifragilisticexpialidocious", 90 },
        { "a Supercalifragilisticexpialidocious word", 150 },
        { "tabs\tand\r\nwindows\u0007breaks\u0000\u200Dhere", 80 },
        { "emoji 🎉🍺👍🏽 and 👨‍👩‍👧 families \uD83C lone", 100 },
        { "שלום עולם مرحبا بالعالم mixed", 110 },
        { "cafe\u0301 Zoe\u0308 n\u0303 stacked a\u0301\u0302\u0303", 70 },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void EveryCharacterLandsOnOneLineInOrderWithinTheWidth(string text, float width)
    {
        var block = TextLayout.Wrap(text, Body, width);

        Assert.True(block.Fits);
        Assert.All(block.Lines, l => Assert.InRange(l.Width, 0f, width));
        // White space may vanish at a break and control characters are not drawn, so both are left
        // out of the comparison. All else must come back once and in order.
        var expected = string.Concat(text.Where(c => !char.IsWhiteSpace(c) && !char.IsControl(c)));
        // Start and Length count UTF-16 units of the source, so this reads the source through the
        // lines and not the text they show.
        var covered = string.Concat(block.Lines.SelectMany(l => text.Substring(l.Start, l.Length))
            .Where(c => !char.IsWhiteSpace(c) && !char.IsControl(c)));
        Assert.Equal(expected.Replace("\u200D", ""), covered.Replace("\u200D", ""));

        // Every glyph is a real one of the face or of a fallback, never a font's missing-glyph box.
        Assert.All(block.Lines.SelectMany(l => l.Glyphs), g =>
        {
            Assert.True(g.Font == Body.Font || Body.Font.Fallbacks.Contains(g.Font));
            // Glyph 0 is the missing-glyph box by the convention of the font format, so the range
            // begins at 1.
            Assert.InRange(g.Glyph, 1, g.Font.GlyphCount - 1);
        });
        Assert.All(block.Lines, l => Assert.DoesNotContain(l.Text, c => char.IsControl(c)));
    }

    [Fact]
    public void WordsStayWholeAndEachLineTakesAsManyAsFit()
    {
        const float width = 260;
        var lines = TextLayout.Wrap(Rule, Body, width).Lines;

        Assert.True(lines.Count > 2);
        for (var i = 1; i < lines.Count; i++)
        {
            // The character just before a line shows where the break was made: after a space or
            // after a hyphen, never within a word.
            var previous = Rule[lines[i].Start - 1];
            Assert.True(previous == ' ' || previous == '-', $"line {i} starts inside a word");
            var firstWord = lines[i].Text.Split(' ')[0];
            // A line's text leaves out the space it broke at, so the space is put back before
            // measuring. A hyphen is still at the end of the line.
            var joined = lines[i - 1].Text + (previous == ' ' ? " " : "") + firstWord;
            Assert.True(Measure(joined) > width, $"'{firstWord}' would still fit on line {i - 1}");
        }
    }

    [Fact]
    public void ExplicitLineBreaksStartLinesAndKeepEmptyOnes()
    {
        var block = TextLayout.Wrap("Drink up!\r\n\nCheers!\n", Body, 1000);

        // The carriage return and line feed make one break, the next line feed leaves an empty
        // line, and the last one opens an empty line at the end: four in all.
        Assert.Equal(["Drink up!", "", "Cheers!", ""], block.Lines.Select(l => l.Text));
        Assert.Equal(4 * Body.Font.LineHeight(Body.Size), block.Height, 3);
        // The empty line takes a full step, so the third line starts two steps down.
        Assert.Equal(Body.LineStep * 2, block.Lines[2].Y, 3);
    }

    [Fact]
    public void AWordWiderThanTheLineIsSplitBetweenCharacters()
    {
        var lines = TextLayout.Wrap("Supercalifragilisticexpialidocious", Body, 90).Lines;

        Assert.True(lines.Count > 3);
        Assert.Equal("Supercalifragilisticexpialidocious", string.Concat(lines.Select(l => l.Text)));
        // Adding the next line's first letter must pass the width. The last line has no next one
        // and is skipped.
        Assert.All(lines.SkipLast(1), (l, i) =>
            Assert.True(Measure(l.Text + lines[i + 1].Text[0]) > 90, $"line {i} could hold one more letter"));
    }

    [Fact]
    public void ACombiningMarkSitsOnItsLetterAnEmojiComesFromTheEmojiFontAndWhatNoFontHasIsOnePlaceholder()
    {
        var line = Assert.Single(TextLayout.Wrap("x\u0301🎉\u0378", Body, 1000).Lines);

        var (font, emoji) = (Body.Font, Body.Font.FontFor(0x1F389)!);
        var x = font.Advance('x', Body.Size);
        var party = font.Advance(0x1F389, Body.Size);
        Assert.Equal([(font, font.GlyphOf('x')), (font, font.GlyphOf(0x301)), (emoji, emoji.GlyphOf(0x1F389)), (font, font.PlaceholderGlyph)],
            line.Glyphs.Select(g => (g.Font, g.Glyph)));
        Assert.Equal(0f, line.Glyphs[0].X);

        // The accent takes no room: it sits over its letter, where the font's mark placement puts it.
        Assert.InRange(line.Glyphs[1].X, 0f, x);
        // Spacing follows the letter and its accent as one unit, not each glyph, so it is added
        // once here.
        Assert.Equal(x + Body.Spacing, line.Glyphs[2].X, 3);
        Assert.Equal(x + Body.Spacing + party + Body.Spacing, line.Glyphs[3].X, 3);
        // No spacing follows the last glyph, so the line ends with the placeholder's advance.
        Assert.Equal(line.Glyphs[3].X + font.Advance(font.Placeholder, Body.Size), line.Width, 3);
        // The emoji takes two UTF-16 units, so four code points make a length of five.
        Assert.Equal(5, line.Length);
    }

    /// <summary>
    /// Gives the width of a text on one unbroken line. The text must hold no line break, as only
    /// the first line is measured.
    /// </summary>
    private static float Measure(string text) =>
        TextLayout.Wrap(text, Body, float.PositiveInfinity).Lines[0].Width;
}
