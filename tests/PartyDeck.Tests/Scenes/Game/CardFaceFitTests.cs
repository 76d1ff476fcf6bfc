/*
 * Wraps rule titles and bodies with TextLayout.Fit and fails on what does not fit, once at the
 * normal card sizes and once at ReadingSizes.Large. Both theories take their rows from Tables and
 * send each text through Check, which adds to a list they assert empty at the end, so one run
 * names every failing text of a table. A separate test on geometry alone keeps the text boxes on
 * the face and out of its corners.
 */
using System.Numerics;
using PartyDeck.Platform.Text;
using PartyDeck.Rules;
using PartyDeck.Rules.Drink;
using PartyDeck.Rules.Penalty;
using PartyDeck.Scenes.Game;
using PartyDeck.Scenes.Kit;

namespace PartyDeck.Tests.Scenes.Game;

/// <summary>
/// Every rule of every mode, in both editions, wrapped as the renderer wraps it, must fit its box on the
/// card face at no less than the smallest size we call readable: nothing may be cut off on a card.
/// </summary>
public class CardFaceFitTests
{
    public static TheoryData<string, RuleSet> Tables()
    {
        var tables = new TheoryData<string, RuleSet>();
        foreach (var edition in new[] { "drink", "penalty" })
        {
            foreach (var set in Enum.GetValues<RuleSet>())
            {
                tables.Add(edition, set);
            }
        }

        return tables;
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void EveryTitleAndBodyFitsTheFaceAtAReadableSize(string edition, RuleSet set)
    {
        var catalogue = edition == "drink" ? DrinkCatalogue.Rules : PenaltyCatalogue.Rules;
        var failures = new List<string>();
        foreach (var rule in catalogue.Table(set))
        {
            Check(rule.Title, FontFace.Display, CardFace.TitleFontSize, CardFace.TitleMinFontSize, CardFace.TitleBox, failures);
            Check(rule.Body, FontFace.Regular, CardFace.BodyFontSize, CardFace.BodyMinFontSize, CardFace.BodyBox, failures);
        }

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void AtLargeEveryTitleAndBodyFitsTheFaceWithoutShrinkingBelowNormal(string edition, RuleSet set)
    {
        var catalogue = edition == "drink" ? DrinkCatalogue.Rules : PenaltyCatalogue.Rules;
        var large = ReadingSizes.Large;
        var failures = new List<string>();
        foreach (var rule in catalogue.Table(set))
        {
            Check(rule.Title, FontFace.Display, large.CardTitle, large.CardTitleMin, CardFace.TitleBox, failures);
            // The minimum is the body size Normal starts from, not a smaller one of Large's own,
            // so a body that fits only by shrinking below it fails.
            Check(rule.Body, FontFace.Regular, large.CardBody, CardFace.BodyFontSize, large.CardBodyBox, failures, large.CardLineSpacing);
        }

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void TheRuleBoxesStayOnTheFaceAndClearOfTheCornerIndices()
    {
        // The face art keeps each index within the outer shares of the width and height that it promises.
        var half = new Vector2(CardFace.Size.X, CardFace.Size.Y) * 0.5f;
        var clearX = half.X - (CardFace.Size.X * CardFaceArt.IndexWidthShare);
        var clearY = half.Y - (CardFace.Size.Y * CardFaceArt.IndexHeightShare);
        foreach (var (centre, box) in new[]
        {
            (CardFace.TitleCentre, CardFace.TitleBox), (CardFace.BodyCentre, CardFace.BodyBox), (CardFace.BodyCentre, ReadingSizes.Large.CardBodyBox),
        })
        {
            // Positions count from the middle of the face, so the larger absolute value of two
            // opposite corners is the farthest the box reaches on each axis: centre y -1 with
            // height 1 gives low 1.5, high 0.5 and a reach of 1.5.
            var low = Vector2.Abs(centre - (box * 0.5f));
            var high = Vector2.Abs(centre + (box * 0.5f));
            var reach = Vector2.Max(low, high);
            Assert.True(reach.X < half.X && reach.Y < half.Y, $"box at {centre} leaves the face");
            // Clearing the index on one axis is enough, since a box enters a corner only when it
            // passes the clear distance on both.
            Assert.True(reach.X <= clearX || reach.Y <= clearY, $"box at {centre} reaches into a corner index");
        }
    }

    private static void Check(string text, FontFace face, float size, float minSize, Vector2 box, List<string> failures,
        float lineSpacing = CardFace.LineSpacing)
    {
        var style = new TextStyle(Fonts.Get(face), size, 0f, lineSpacing);
        // PixelsPerUnit takes the box from card units to the pixels the font sizes are in; without
        // it text and box would be compared in different units.
        var block = TextLayout.Fit(text, style, minSize, box.X * CardFace.PixelsPerUnit, box.Y * CardFace.PixelsPerUnit);
        if (!block.Fits)
        {
            failures.Add($"\"{text}\" does not fit {face} at {minSize}px ({block.Lines.Count} lines)");
        }
    }
}
