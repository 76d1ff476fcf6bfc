/*
 * Supplies the thirteen card rules the penalty edition shows in GameMode.BreakTheIce, as plain
 * data without logic. PenaltyCatalogue.Rules takes Rows as its second argument, and ModeRules.For
 * maps the mode to RuleSet.BreakTheIce, the second member of that enum.
 */
using System.Collections.Immutable;

namespace PartyDeck.Rules.Penalty;

/// <summary>
/// Holds one immutable table, built once by its static initializer, so a text can only be changed
/// here in the source.
/// </summary>
internal static class BreakTheIceRules
{
    /// <summary>
    /// A row's place is its rank, in the order of Ranks.Tokens: index 0 is the two, index 9
    /// (Ranks.Jack) is Blackjack, index 11 (Ranks.King) is King's Ban and index 12, Place, is the
    /// ace. Adding or dropping a row in the middle would move the later rules to other cards.
    /// King's Ban is a KingsRule because a banned word holds for the rest of play, next to earlier
    /// kings' rules.
    /// </summary>
    public static readonly ImmutableArray<Rule> Rows =
    [
        new("2 Truths 1 Lie", "Tell 2 true facts and 1 lie about yourself. Every player guesses the lie, and each one who guesses wrong takes a penalty."),
        new("Glee", "Continue playing. The next person to smile or laugh takes a penalty!"),
        new("Floor Is Lava", "The floor is lava! Everyone gets to safety off the ground, and the last player still touching it takes a penalty."),
        new("Fuzzy Duck", "Going around the circle, players say 'fuzzy duck'. Saying 'does he?' reverses the order, and players then say 'ducky fuzz' instead. Whoever makes a mistake takes a penalty."),
        new("Fix", "Describe a problem of yours. Around the circle, each player takes a few seconds to say how they would fix it. The best (funniest) solution wins and everyone else takes a penalty."),
        new("Unpopular Opinion", "Give an unpopular opinion. Everyone who disagrees takes a penalty, but if the opinion is judged too popular, you take a penalty instead."),
        new("Nickname", "Give yourself a nickname. Every player who forgets to call you by it takes a penalty."),
        new("Storytime", "Going around the circle, players build a story one word each. A player who takes too long to think of a word takes a penalty."),
        new("Would You Rather", "Ask the group a question with two outcomes. The players who choose the less popular option take a penalty; on a tie, all players take a penalty."),
        new("Blackjack", "Going around the circle, players count from 1 to 21, each adding 1, 2 or 3 to the current number. The player who reaches 21 takes a penalty."),
        new("Community Penalty", "All players take a penalty!"),
        new("King's Ban", "Take a 25% King's Cup penalty and ban a word from being said aloud: the King's Ban. Any player who says it at any time during play takes a penalty.", LastingKind.KingsRule),
        new("Place", "Name an activity. Going around the circle, players name places where it can be done until someone makes a mistake or repeats. That loser takes a penalty."),
    ];
}
