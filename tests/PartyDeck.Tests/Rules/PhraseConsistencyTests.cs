/*
 * Compares the two editions cell by cell and sorts each penalty body into one of three groups: the
 * same as the drink body, exactly what PenaltyPhrasing.Apply makes of it, or worded otherwise. The
 * groups cover the whole catalogue: 7 + 73 + 11 = 91.
 */
using PartyDeck.Rules;
using PartyDeck.Rules.Drink;
using PartyDeck.Rules.Penalty;

namespace PartyDeck.Tests.Rules;

public class PhraseConsistencyTests
{
    /// <summary>
    /// Kept in the order of the walk, because the lists are compared in sequence.
    /// </summary>
    private static readonly string[] NamingNoPenalty =
    [
        "GettingRowdy 8", "GettingRowdy 10", "LoudLibrary 2", "LoudLibrary 7",
        "SlightlySpicy 4", "SlightlySpicy 8", "SlightlySpicy ace",
    ];

    private static readonly string[] ChangedInSubstance =
    [
        "Classic ace", "LetsParty 5", "LetsParty 6", "LetsParty jack", "LetsParty king", "GettingRowdy jack",
        "LoudLibrary 5", "SlightlySpicy 3", "SlightlySpicy 5", "ActItOut 2", "ActItOut king",
    ];

    [Fact]
    public void PenaltyBodiesAreTheDrinkBodiesRewordedSaveTheListedOnes()
    {
        var unchanged = new List<string>();
        var rewordedByTable = 0;
        var rewordedOtherwise = new List<string>();
        foreach (var (set, rank, drink) in CatalogueCells.All(DrinkCatalogue.Rules))
        {
            var penalty = CatalogueCells.At(PenaltyCatalogue.Rules, set, rank).Body;
            var name = CatalogueCells.Name(set, rank);
            // Equality is tested first, since a body that Apply leaves alone would otherwise count
            // as reworded.
            if (penalty == drink.Body)
            {
                unchanged.Add(name);
            }
            else if (penalty == PenaltyPhrasing.Apply(drink.Body))
            {
                rewordedByTable++;
            }
            else
            {
                rewordedOtherwise.Add(name);
            }
        }

        Assert.Equal(NamingNoPenalty, unchanged);
        Assert.Equal(ChangedInSubstance, rewordedOtherwise);
        Assert.Equal(73, rewordedByTable);
    }
}
