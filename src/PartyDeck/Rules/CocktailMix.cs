using System.Collections.Immutable;

namespace PartyDeck.Rules;

/// <summary>Which rule set a Cocktail pick draws a rank's rule from. Slightly Spicy is kept out of the mix.</summary>
public static class CocktailMix
{
    public const int PickCount = 6;

    // In the mix the jack's Act It Out title loses its question mark.
    private const string ActItOutJackTitle = "Where Ya Goin'";

    public static readonly ImmutableArray<RuleSet> Sources =
    [
        RuleSet.Classic,
        RuleSet.BreakTheIce,
        RuleSet.LetsParty,
        RuleSet.GettingRowdy,
        RuleSet.LoudLibrary,
        RuleSet.ActItOut,
    ];

    public static string Title(RuleCatalogue catalogue, int rank, int pick)
    {
        if (pick < 0 || pick >= PickCount)
        {
            return "";
        }

        var source = Sources[pick];
        return rank == Ranks.Jack && source == RuleSet.ActItOut
            ? ActItOutJackTitle
            : catalogue[source, rank].Title;
    }

    public static string Body(RuleCatalogue catalogue, int rank, int pick) =>
        pick < 0 || pick >= PickCount ? "" : catalogue[Sources[pick], rank].Body;

    /// <summary>A rank's rule in the mix: its source's row, the title as the mix shows it; a pick out of range has none.</summary>
    public static Rule Rule(RuleCatalogue catalogue, int rank, int pick) =>
        pick < 0 || pick >= PickCount
            ? Empty
            : catalogue[Sources[pick], rank] with { Title = Title(catalogue, rank, pick) };

    public static readonly Rule Empty = new("", "");
}
