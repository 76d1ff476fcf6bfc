/*
 * Checks how TextLayout fits text into a box, by shrinking it, splitting a word or cutting it with
 * an ellipsis. Fit gets a starting style, a smallest size and the box. Several tests then lay the
 * same text out one size larger, to prove that the size chosen was the largest that would do.
 * Ellipsize keeps the size and cuts a single line to the width.
 */
using PartyDeck.Platform.Text;

namespace PartyDeck.Tests.Platform.Text;

public class TextFitTests
{
    private const string Rule =
        "Everyone must drink once for every card that is still on the table, then pass the deck to the left " +
        "and shout the name of the next player before they touch it.";

    private static readonly TextStyle Body = new(Fonts.Regular, 40, 4f, 1.1f);

    [Theory]
    [InlineData(400, 600)]
    [InlineData(300, 250)]
    [InlineData(520, 130)]
    [InlineData(2000, 200)]
    public void ShrinksToTheLargestWholeStepThatFits(float width, float height)
    {
        var block = TextLayout.Fit(Rule, Body, 10, width, height);

        Assert.True(block.Fits);
        Assert.False(block.Truncated);
        // Sizes go down from 40 in steps of one, so 37 is possible and 37.5 is not.
        Assert.Equal(0, (Body.Size - block.Size) % 1);
        // Letter spacing shrinks along with the text: 4 at size 40 becomes 3 at size 30.
        Assert.Equal(Body.Spacing * block.Size / Body.Size, block.Style.Spacing, 4);
        Assert.InRange(block.Height, 0, height);
        Assert.All(block.Lines, l => Assert.InRange(l.Width, 0, width));
        // When the text kept its starting size there is no larger one to rule out. Otherwise one
        // step up must overflow the height or fail to fit.
        if (block.Size < Body.Size)
        {
            var larger = TextLayout.Wrap(Rule, Body.At(block.Size + 1), width);
            Assert.True(larger.Height > height || !larger.Fits, $"size {block.Size + 1} fits too");
        }
    }

    [Theory]
    [InlineData("Impersonator", 248, 136)]
    [InlineData("Do an impersonation", 248, 136)]
    [InlineData("Supercalifragilistic and more", 300, 200)]
    public void AWordTooWideForItsLineShrinksTheTextRatherThanSplitting(string text, float width, float height)
    {
        var style = new TextStyle(Fonts.Get(FontFace.Display), 44);
        var block = TextLayout.Fit(text, style, 20, width, height);

        Assert.True(block.Fits);
        Assert.False(block.SplitsWord);
        // The words on the lines must be the words of the text, in order. A word split over two
        // lines would show up as two entries.
        Assert.Equal(text.Split(' '), block.Lines.SelectMany(l => l.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries)));
        if (block.Size < style.Size)
        {
            // With the minimum equal to the starting size, Fit has one size to try, so the result
            // tells whether that size would have kept the words whole.
            var larger = TextLayout.Fit(text, style.At(block.Size + 1), block.Size + 1, width, height);
            Assert.False(larger.Fits && !larger.SplitsWord, $"size {block.Size + 1} keeps its words whole too");
        }
    }

    [Fact]
    public void AWordThatDoesNotFitEvenAtTheMinimumIsStillSplitRatherThanCut()
    {
        var block = TextLayout.Fit("Pneumonoultramicroscopic", new TextStyle(Fonts.Get(FontFace.Display), 44), 30, 150, 400);

        Assert.True(block.Fits);
        Assert.True(block.SplitsWord);
        // Even at size 30 the word is wider than 150, so shrinking would not keep it whole. The
        // text stays at 44 and the word is split over lines that fit the height of 400.
        Assert.Equal(44, block.Size);
        Assert.Equal("Pneumonoultramicroscopic", string.Concat(block.Lines.Select(l => l.Text)));
    }

    [Fact]
    public void TextThatCannotFitIsCutWithAnEllipsisAtTheMinimum()
    {
        var block = TextLayout.Fit(Rule + " " + Rule, Body, 20, 300, 100);

        Assert.False(block.Fits);
        Assert.True(block.Truncated);
        Assert.Equal(20, block.Size);
        // The cut leaves less than about one line step unused, so as many lines are kept as the
        // box holds.
        Assert.InRange(block.Height, 100 - block.Style.LineStep, 100);
        Assert.EndsWith("…", block.Lines[^1].Text);
        Assert.DoesNotContain(block.Lines.SkipLast(1), l => l.Text.Contains('…'));
        Assert.All(block.Lines, l => Assert.InRange(l.Width, 0, 300));
    }

    [Fact]
    public void WithoutWrappingALabelShrinksOnOneLine()
    {
        var block = TextLayout.Fit("Bartholomew", new TextStyle(Fonts.Bold, 48), 12, 200, 60, wrap: false);

        var line = Assert.Single(block.Lines);
        Assert.True(block.Fits);
        // The upper bound of 47 shows that the label shrank by at least one step from 48.
        Assert.InRange(block.Size, 12, 47);
        Assert.Equal("Bartholomew", line.Text);
        // An infinite width gives the natural width of the label, which one size up must exceed
        // 200.
        Assert.True(TextLayout.Wrap("Bartholomew", new TextStyle(Fonts.Bold, block.Size + 1), float.PositiveInfinity).Width > 200);
    }

    [Theory]
    [InlineData("Bartholomew the Magnificent", 200, "Bartholom")]
    [InlineData("Ann Marie Louise", 200, "Ann Marie")]
    [InlineData("Ann", 200, "Ann")]
    [InlineData("Zoë\nand friends", 1000, "Zoë")]
    public void EllipsizeCutsOneLineToTheWidth(string name, float width, string kept)
    {
        var block = TextLayout.Ellipsize(name, new TextStyle(Fonts.Bold, 32), width);

        var line = Assert.Single(block.Lines);
        Assert.InRange(line.Width, 0, width);
        Assert.Equal(kept == name, block.Fits);
        // A space before the cut is dropped, giving “Ann Marie…”. A line break also ends the text,
        // so “Zoë” gets an ellipsis though the width of 1,000 has room to spare.
        Assert.Equal(kept == name ? name : kept + "…", line.Text);
    }
}
