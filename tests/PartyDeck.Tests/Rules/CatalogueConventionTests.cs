/*
 * Holds the drink and penalty catalogues to their wording rules: body length, closing phrases,
 * king titles and which words may appear. The tests take cells from CatalogueCells, either all of
 * them or the names of those meeting a condition, and compare them with fixed lists. Names come
 * out by RuleSet value and then by rank, so an expected list must keep that order as well as its
 * contents.
 */
using PartyDeck.Rules;
using PartyDeck.Rules.Drink;
using PartyDeck.Rules.Penalty;

namespace PartyDeck.Tests.Rules;

public class CatalogueConventionTests
{
    // A card face holds about this much body text at its font size.
    private const int BodyFitsOnCard = 190;

    [Theory]
    [InlineData("drink")]
    [InlineData("penalty")]
    public void EveryRowHasATitleAndABodyThatFitsTheCard(string edition)
    {
        var cells = CatalogueCells.All(CatalogueCells.Edition(edition)).ToList();

        // Seven rule sets of thirteen ranks make 91. The count also keeps Assert.All from passing
        // on a short or empty walk.
        Assert.Equal(91, cells.Count);
        Assert.All(cells, c =>
        {
            Assert.NotEqual("", c.Rule.Title.Trim());
            Assert.NotEqual("", c.Rule.Body.Trim());
            Assert.True(c.Rule.Body.Length <= BodyFitsOnCard, $"{c.Set} {c.Rank} is {c.Rule.Body.Length} long");
        });
    }

    [Fact]
    public void SevenDrinkBodiesCloseWithCheersAndNoOtherMentionsIt()
    {
        string[] expected =
        [
            "Classic 2", "Classic 3", "Classic 4", "Classic 6", "Classic king", "Classic ace", "BreakTheIce queen",
        ];

        // The same list is expected twice: the first search proves that these bodies end with the
        // phrase, the second that no other body has the word anywhere.
        Assert.Equal(expected, CatalogueCells.Where(DrinkCatalogue.Rules, r => r.Body.EndsWith("\nCheers!", StringComparison.Ordinal)));
        Assert.Equal(expected, CatalogueCells.Where(DrinkCatalogue.Rules, r => r.Body.Contains("Cheers", StringComparison.Ordinal)));
        Assert.Empty(CatalogueCells.Where(PenaltyCatalogue.Rules, r => r.Body.Contains("Cheers", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("drink", "25% of the King's Cup", "Drunken King")]
    [InlineData("penalty", "25% King's Cup penalty", "Glorious King")]
    public void EveryKingInvolvesAQuarterOfTheKingsCup(string edition, string kingsCupPhrase, string letsPartyKing)
    {
        var catalogue = CatalogueCells.Edition(edition);
        foreach (var set in Enum.GetValues<RuleSet>())
        {
            var king = catalogue[set, Ranks.King];
            Assert.Contains(kingsCupPhrase, king.Body, StringComparison.Ordinal);
            // The Let's Party king is the one exception to the title rule; its title is given per
            // edition, while its body must still name the quarter.
            if (set == RuleSet.LetsParty)
            {
                Assert.Equal(letsPartyKing, king.Title);
            }
            else
            {
                Assert.StartsWith("King's", king.Title, StringComparison.Ordinal);
            }
        }
    }

    [Theory]
    [InlineData("drink")]
    [InlineData("penalty")]
    public void ThreeCardsAreHeldCards(string edition)
    {
        var catalogue = CatalogueCells.Edition(edition);

        // The sentence exists with "player" and with "person", so each wording is searched on its
        // own. The leading space means that it must follow other text.
        Assert.Equal(
            ["LetsParty 2", "LoudLibrary 2"],
            CatalogueCells.Where(catalogue, r => r.Body.EndsWith(" Only one player can have this card at a time.", StringComparison.Ordinal)));
        Assert.Equal(
            ["SlightlySpicy ace"],
            CatalogueCells.Where(catalogue, r => r.Body.EndsWith(" Only one person can have this card at a time.", StringComparison.Ordinal)));
    }

    [Fact]
    public void OnlyTheListedBodiesNameNoPenalty()
    {
        string[] drinkFree =
        [
            "GettingRowdy 8", "GettingRowdy 10", "LoudLibrary 2", "LoudLibrary 7",
            "SlightlySpicy 4", "SlightlySpicy 8", "SlightlySpicy ace",
        ];

        // A body is listed only if it has neither phrase, since a King's Cup rule can name its
        // penalty without the word "drink".
        Assert.Equal(
            drinkFree,
            CatalogueCells.Where(DrinkCatalogue.Rules, r => !Mentions(r.Body, "drink") && !Mentions(r.Body, "King's Cup")));
        // The stem "penalt" matches both "penalty" and "penalties". The extra cell goes last
        // because ActItOut is walked after SlightlySpicy.
        Assert.Equal(
            [.. drinkFree, "ActItOut 2"],
            CatalogueCells.Where(PenaltyCatalogue.Rules, r => !Mentions(r.Body, "penalt")));
    }

    [Fact]
    public void NoPenaltyEditionTextMentionsDrinking()
    {
        // "drink" also catches "drinks" and "drinking"; the other two forms do not contain it and
        // need entries of their own.
        string[] drinkWords = ["drink", "drank", "drunk"];
        Assert.All(CatalogueCells.All(PenaltyCatalogue.Rules), c =>
        {
            foreach (var word in drinkWords)
            {
                Assert.False(Mentions(c.Rule.Title, word), $"{c.Set} {c.Rank} title: {c.Rule.Title}");
                Assert.False(Mentions(c.Rule.Body, word), $"{c.Set} {c.Rank} body: {c.Rule.Body}");
            }
        });
    }

    [Fact]
    public void PenaltyTitlesDifferOnlyInTheFiveRenamedRules()
    {
        // Compares the two titles of the same cell exactly, so a change of case alone would count
        // as a rename.
        var renamed = CatalogueCells.All(DrinkCatalogue.Rules)
            .Where(c => CatalogueCells.At(PenaltyCatalogue.Rules, c.Set, c.Rank).Title != c.Rule.Title)
            .Select(c => CatalogueCells.Name(c.Set, c.Rank));

        Assert.Equal(
            ["BreakTheIce queen", "LetsParty 6", "LetsParty king", "LoudLibrary 5", "SlightlySpicy 3"],
            renamed);
    }

    private static bool Mentions(string text, string word) => text.Contains(word, StringComparison.OrdinalIgnoreCase);
}
