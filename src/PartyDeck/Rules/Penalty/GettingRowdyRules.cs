/*
 * Supplies the penalty edition's rules for GameMode.GettingRowdy, one row per card rank, which
 * PenaltyCatalogue.Rules takes as its fourth argument.
 */
using System.Collections.Immutable;

namespace PartyDeck.Rules.Penalty;

/// <summary>
/// Nothing here enforces a rule: the bodies are instructions for the players, and the LastingKind
/// is the one part of a row that tells code how the rule goes on.
/// </summary>
internal static class GettingRowdyRules
{
    /// <summary>
    /// Index is rank in the order of Ranks.Tokens, so No Service at index 1 is the three and King's
    /// Charity at index 11 is the king. Four rows are Lasting because their effect outlives the
    /// card: No Service, Chant, Hat and Fashion Stylist. Forehead Master is a Master instead, since
    /// the next master of that kind takes the role over. King's Charity is settled at once and
    /// keeps the default None, so being a king does not by itself make a row a KingsRule.
    /// </summary>
    public static readonly ImmutableArray<Rule> Rows =
    [
        new("Two Person Waterfall", "Pick another player to take a penalty with you. They may not stop taking a penalty until you put your cup down."),
        new("No Service", "From now on, the next player who looks at their phone takes a penalty.", LastingKind.Lasting),
        new("Chant", "Pick a word or phrase that you may say at any time. Everyone else must then say it back, and the last one to repeat it takes a penalty.", LastingKind.Lasting),
        new("Throw", "Throw something to another player. If it is dropped, the catcher takes a penalty; if the players vote that your throw was bad, you take two penalties."),
        new("Snack Time", "Eat something that the circle chooses. Refuse and you take a penalty."),
        new("Wave", "Do the wave. If anyone messes up they take a penalty."),
        new("Spit Bars", "Rap a single bar (a sentence). Each next player adds a bar that rhymes with it, around the circle until someone makes a mistake or repeats."),
        new("Hat", "Find something in the room to wear as a hat. Whenever it falls off during the game, put it back on and take a penalty.", LastingKind.Lasting),
        new("Fashion Stylist", "Wear an article of clothing backwards until the end of the game.", LastingKind.Lasting),
        new("Brew Brothers", "If you are enjoying a brew, take a penalty together with your brew brothers."),
        new("Forehead Master", "At any point in the game, you may challenge the circle by putting your forehead down on the table. The last player to put their forehead on the table takes a penalty.", LastingKind.Master),
        new("King's Charity", "As the King, either take a 25% King's Cup penalty or choose another player to do so instead."),
        new("Fingers", "On the count of 3, all players point at a player of their choice. The player with the most fingers pointed at them must take a penalty."),
    ];
}
