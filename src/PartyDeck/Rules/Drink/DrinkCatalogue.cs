namespace PartyDeck.Rules.Drink;

/// <summary>The drink edition's rules, where every penalty is a drink.</summary>
public static class DrinkCatalogue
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
