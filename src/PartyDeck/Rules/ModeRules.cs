using PartyDeck.State;

namespace PartyDeck.Rules;

/// <summary>Which rule set each GameMode plays, and each edition's catalogue.</summary>
public static class ModeRules
{
    /// <summary>The rule set of a mode; none for Cocktail, whose ranks borrow from other modes.</summary>
    public static RuleSet? For(GameMode mode) => mode switch
    {
        GameMode.Classic => RuleSet.Classic,
        GameMode.BreakTheIce => RuleSet.BreakTheIce,
        GameMode.LetsParty => RuleSet.LetsParty,
        GameMode.GettingRowdy => RuleSet.GettingRowdy,
        GameMode.LoudLibrary => RuleSet.LoudLibrary,
        GameMode.RedHot => RuleSet.SlightlySpicy,
        GameMode.ActItOut => RuleSet.ActItOut,
        _ => null,
    };

    public static RuleCatalogue Catalogue(PlayEdition edition) =>
        edition == PlayEdition.Penalties ? Penalty.PenaltyCatalogue.Rules : Drink.DrinkCatalogue.Rules;
}
