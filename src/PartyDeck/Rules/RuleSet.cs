namespace PartyDeck.Rules;

/// <summary>
/// The seven modes that carry rules of their own. These are not GameMode values: Cocktail has no rule set,
/// and the menu's Red Hot plays Slightly Spicy.
/// </summary>
public enum RuleSet
{
    Classic,
    BreakTheIce,
    LetsParty,
    GettingRowdy,
    LoudLibrary,
    SlightlySpicy,
    ActItOut,
}
