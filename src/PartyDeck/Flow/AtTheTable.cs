using PartyDeck.Rules;

namespace PartyDeck.Flow;

/// <summary>
/// The rules that go on at the table, worked out from the cards drawn: every lasting rule in the order it came,
/// with the player who drew it. A new master of a kind takes over from the old one (the kind is the master's
/// title: "Question Master"); a held card, or a rule that lasts, drawn again belongs to its new holder alone;
/// mates and kings' rules stand side by side.
/// </summary>
public static class AtTheTable
{
    public static List<StandingRule> From(IReadOnlyList<DrawnCard> draws)
    {
        var standing = new List<StandingRule>();
        for (var index = 0; index < draws.Count; index++)
        {
            var draw = draws[index];
            var rule = draw.Rule;
            if (rule.Lasting == LastingKind.None)
            {
                continue;
            }

            if (!StandsBeside(rule.Lasting))
            {
                standing.RemoveAll(s => string.Equals(s.Rule.Title, rule.Title, StringComparison.Ordinal));
            }

            standing.Add(new StandingRule(rule, draw.Seat, index, draw.Mate, draw.Written));
        }

        return standing;
    }

    private static bool StandsBeside(LastingKind kind) => kind is LastingKind.Mate or LastingKind.KingsRule;
}
