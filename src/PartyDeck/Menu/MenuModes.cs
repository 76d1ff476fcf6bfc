/*
 * Fixed table behind the mode screen, built once: each entry ties the GameMode a starter stores to
 * the text shown for it and to the RuleSet by which ModeSheets looks up its rules.
 */
using System.Collections.Immutable;
using PartyDeck.Rules;
using PartyDeck.State;

namespace PartyDeck.Menu;

/// <summary>The mode screen's entries, in GameMode order.</summary>
public static class MenuModes
{
    /// <summary>
    /// A null rule set is a signal, not a gap: ModeSheets.For answers it with rows of mixed titles
    /// and with its own summary, so Cocktail's description never reaches the sheet.
    /// </summary>
    public static readonly ImmutableArray<MenuMode> All =
    [
        new(GameMode.Classic, "Classic", "The party standard: one simple rule for every card.", RuleSet.Classic),
        new(GameMode.BreakTheIce, "Break The Ice", "Easy games and questions for a group just getting to know each other.", RuleSet.BreakTheIce),
        new(GameMode.LetsParty, "Let's Party", "Lively challenges that keep the whole table moving.", RuleSet.LetsParty),
        new(GameMode.GettingRowdy, "Getting Rowdy", "Louder, wilder rules for a group that is warmed up.", RuleSet.GettingRowdy),
        new(GameMode.Cocktail, "Cocktail", "A new mix every game: each rank borrows the rule of another mode.", null),
        new(GameMode.LoudLibrary, "Loud Library", "Word games, quick thinking and rules that stick around.", RuleSet.LoudLibrary),
        new(GameMode.RedHot, "Red Hot", "Flirty and daring, for grown-ups who know each other well.", RuleSet.SlightlySpicy),
        new(GameMode.ActItOut, "Act It Out", "Impressions, charades and dance moves: everyone on their feet.", RuleSet.ActItOut),
    ];
}
