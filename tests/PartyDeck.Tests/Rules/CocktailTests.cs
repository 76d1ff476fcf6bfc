/*
 * Checks the Cocktail lookups, in which each rank has a pick that chooses the mode its rule comes
 * from. The tests write the static picks, directly or through SetPicks, then ask both editions for
 * title and body by card name and compare them with the catalogues. The base class resets the
 * picks before each test, so a field left alone is 0.
 */
using PartyDeck.Rules;
using PartyDeck.Rules.Drink;
using PartyDeck.Rules.Penalty;

namespace PartyDeck.Tests.Rules;

public class CocktailTests : CardDisplayTest
{
    /// <summary>
    /// Indexed by pick, 0 to 5. This order is not that of the GameMode numbers: pick 4 is
    /// LoudLibrary, while mode 4 shows ActItOut.
    /// </summary>
    private static readonly RuleSet[] SourceOfPick =
    [
        RuleSet.Classic, RuleSet.BreakTheIce, RuleSet.LetsParty, RuleSet.GettingRowdy, RuleSet.LoudLibrary,
        RuleSet.ActItOut,
    ];

    /// <summary>
    /// The six starts take each rank through all six picks. With firstPick 4, rank 3 gets (4 + 3) %
    /// 6 = 1, so it must show BreakTheIce.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void EveryRankShowsTheRuleOfTheModeItsOwnPickNames(int firstPick)
    {
        // Neighbouring ranks get different picks, so a rank reading another rank's pick shows up.
        SetPicks(rank => (firstPick + rank) % 6);

        for (var rank = 0; rank < Ranks.Count; rank++)
        {
            var source = SourceOfPick[(firstPick + rank) % 6];
            var name = Ranks.Tokens[rank] + "(Clone)";
            // The jack's Cocktail title for this pick lacks the question mark in the catalogue,
            // though the body is the same. Only firstPick 2 gets here: (2 + 9) % 6 = 5.
            var renamedJack = rank == Ranks.Jack && source == RuleSet.ActItOut;
            Assert.Equal(renamedJack ? "Where Ya Goin'" : DrinkCatalogue.Rules[source, rank].Title, CardDisplay.GetCardTitleCocktail(name));
            Assert.Equal(DrinkCatalogue.Rules[source, rank].Body, CardDisplay.GetCardBodyCocktail(name));
            Assert.Equal(renamedJack ? "Where Ya Goin'" : PenaltyCatalogue.Rules[source, rank].Title, CardDisplayApple.GetCardTitleCocktail(name));
            Assert.Equal(PenaltyCatalogue.Rules[source, rank].Body, CardDisplayApple.GetCardBodyCocktail(name));
        }
    }

    /// <summary>
    /// Valid picks run from 0 to 5, so -1 and 6 lie just outside, and the extremes show that a huge
    /// value does not throw.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void PickOutOfRangeShowsEmptyTexts(int pick)
    {
        SetPicks(_ => pick);

        Assert.All(Ranks.Tokens, token =>
        {
            Assert.Equal("", CardDisplay.GetCardTitleCocktail(token));
            Assert.Equal("", CardDisplay.GetCardBodyCocktail(token));
            Assert.Equal("", CardDisplayApple.GetCardTitleCocktail(token));
            Assert.Equal("", CardDisplayApple.GetCardBodyCocktail(token));
        });
    }

    [Fact]
    public void SlightlySpicyIsNeverInTheMix()
    {
        // Covers the six valid picks and one beyond each end.
        for (var pick = -1; pick <= 6; pick++)
        {
            SetPicks(_ => pick);
            for (var rank = 0; rank < Ranks.Count; rank++)
            {
                Assert.NotEqual(DrinkCatalogue.Rules[RuleSet.SlightlySpicy, rank].Body, CardDisplay.GetCardBodyCocktail(Ranks.Tokens[rank]));
                Assert.NotEqual(PenaltyCatalogue.Rules[RuleSet.SlightlySpicy, rank].Body, CardDisplayApple.GetCardBodyCocktail(Ranks.Tokens[rank]));
            }
        }
    }

    [Fact]
    public void PenaltyKingFromLetsPartyIsTheGloriousKing()
    {
        // Pick 2 is LetsParty.
        CardDisplayApple.cardIndex_king = 2;

        Assert.Equal("Glorious King", CardDisplayApple.GetCardTitleCocktail("king(Clone)"));
        Assert.Equal(PenaltyCatalogue.Rules[RuleSet.LetsParty, Ranks.King].Body, CardDisplayApple.GetCardBodyCocktail("king(Clone)"));
    }

    [Fact]
    public void EditionsKeepPicksOfTheirOwn()
    {
        // Only the drink edition moves to BreakTheIce; the penalty edition's pick stays 0 and
        // shows the Classic title.
        CardDisplay.cardIndex_2 = 1;

        Assert.Equal("2 Truths 1 Lie", CardDisplay.GetCardTitleCocktail("2"));
        Assert.Equal("Two Is You", CardDisplayApple.GetCardTitleCocktail("2"));
    }

    [Fact]
    public void NameWithoutARankTokenShowsEmptyTexts()
    {
        // Tokens match in lower case only, and "1" is just a part of the token "10".
        Assert.Equal("", CardDisplay.GetCardTitleCocktail("Ace(Clone)"));
        Assert.Equal("", CardDisplayApple.GetCardBodyCocktail("1"));
    }

    private static void SetPicks(Func<int, int> pickOfRank)
    {
        SetPicks<CardDisplay>(pickOfRank);
        SetPicks<CardDisplayApple>(pickOfRank);
    }

    /// <summary>
    /// Maps rank numbers to fields, 0 for the 2 up to 12 for the ace. This must agree with
    /// Ranks.Tokens, or the tests would expect another rank's rule.
    /// </summary>
    private static void SetPicks<TEdition>(Func<int, int> pickOfRank)
        where TEdition : CardTextDisplay<TEdition>, IRuleEdition
    {
        CardTextDisplay<TEdition>.cardIndex_2 = pickOfRank(0);
        CardTextDisplay<TEdition>.cardIndex_3 = pickOfRank(1);
        CardTextDisplay<TEdition>.cardIndex_4 = pickOfRank(2);
        CardTextDisplay<TEdition>.cardIndex_5 = pickOfRank(3);
        CardTextDisplay<TEdition>.cardIndex_6 = pickOfRank(4);
        CardTextDisplay<TEdition>.cardIndex_7 = pickOfRank(5);
        CardTextDisplay<TEdition>.cardIndex_8 = pickOfRank(6);
        CardTextDisplay<TEdition>.cardIndex_9 = pickOfRank(7);
        CardTextDisplay<TEdition>.cardIndex_10 = pickOfRank(8);
        CardTextDisplay<TEdition>.cardIndex_jack = pickOfRank(9);
        CardTextDisplay<TEdition>.cardIndex_queen = pickOfRank(10);
        CardTextDisplay<TEdition>.cardIndex_king = pickOfRank(11);
        CardTextDisplay<TEdition>.cardIndex_ace = pickOfRank(12);
    }
}
