using PartyDeck.Rules;
using PartyDeck.Rules.Drink;
using PartyDeck.Rules.Penalty;

namespace PartyDeck.Tests.Rules;

/// <summary>Walks the catalogues cell by cell and names cells by mode and rank token.</summary>
internal static class CatalogueCells
{
    public static RuleCatalogue Edition(string edition) =>
        edition == "drink" ? DrinkCatalogue.Rules : PenaltyCatalogue.Rules;

    public static IEnumerable<(RuleSet Set, string Rank, Rule Rule)> All(RuleCatalogue catalogue) =>
        from set in Enum.GetValues<RuleSet>()
        from rank in Enumerable.Range(0, Ranks.Count)
        select (set, Ranks.Tokens[rank], catalogue[set, rank]);

    public static Rule At(RuleCatalogue catalogue, RuleSet set, string rank) =>
        catalogue[set, Ranks.Tokens.IndexOf(rank)];

    /// <summary>The cells whose rule satisfies the condition, for comparing with an expected list.</summary>
    public static string[] Where(RuleCatalogue catalogue, Func<Rule, bool> condition) =>
        All(catalogue).Where(c => condition(c.Rule)).Select(c => Name(c.Set, c.Rank)).ToArray();

    public static string Name(RuleSet set, string rank) => $"{set} {rank}";
}
