namespace PartyDeck.Rules.Penalty;

/// <summary>The penalty edition's rules: the same games, with no one asked to drink.</summary>
public static class PenaltyCatalogue
{
    public static readonly RuleCatalogue Rules = new(
        ClassicRules.Rows,
        BreakTheIceRules.Rows,
        LetsPartyRules.Rows,
        GettingRowdyRules.Rows,
        LoudLibraryRules.Rows,
        SlightlySpicyRules.Rows,
        ActItOutRules.Rows);
}
