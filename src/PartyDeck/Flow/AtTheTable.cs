using PartyDeck.Rules;

namespace PartyDeck.Flow;

/// <summary>
/// The rules that go on at the table, worked out from the cards drawn: every lasting rule in the order it came,
/// with the player who drew it. A new master of a kind takes over from the old one; a held card, or a rule that
/// lasts, drawn again belongs to its new holder alone; mates and kings' rules stand side by side.
/// </summary>
public static class AtTheTable
{
    public static List<StandingRule> From(IReadOnlyList<DrawnCard> draws)
    {
        var standing = new List<StandingRule>();
        foreach (var draw in draws)
        {
            var rule = draw.Rule;
            if (rule.Lasting == LastingKind.None)
            {
                continue;
            }

            if (!StandsBeside(rule.Lasting))
            {
                standing.RemoveAll(s => Replaces(rule, s.Rule));
            }

            standing.Add(new StandingRule(rule, draw.Seat));
        }

        return standing;
    }

    private static bool StandsBeside(LastingKind kind) => kind is LastingKind.Mate or LastingKind.KingsRule;

    private static bool Replaces(Rule drawn, Rule standing) => IsMaster(drawn.Lasting)
        ? standing.Lasting == drawn.Lasting
        : string.Equals(standing.Title, drawn.Title, StringComparison.Ordinal);

    private static bool IsMaster(LastingKind kind) =>
        kind is LastingKind.QuestionMaster or LastingKind.ThumbMaster or LastingKind.ForeheadMaster or LastingKind.WinkMaster;
}
