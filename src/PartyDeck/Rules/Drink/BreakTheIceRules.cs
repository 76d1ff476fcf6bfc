/*
 * Holds the drink edition's Break The Ice rules as fixed data with no logic of its own.
 * DrinkCatalogue passes the array to its RuleCatalogue as the second argument, and the Cocktail
 * mix and the originals of house sets look rows up there by rule set and rank.
 */
using System.Collections.Immutable;

namespace PartyDeck.Rules.Drink;

/// <summary>
/// CocktailMix lists this set at index 1, so a Cocktail pick of 1 takes both title and body from
/// here as written.
/// </summary>
internal static class BreakTheIceRules
{
    /// <summary>
    /// Position is the key: thirteen rows run from the two to the ace, so index 0 is the two and
    /// index 11 the king's "King's Ban". Inserting or swapping a row would move rules onto other
    /// cards.
    /// </summary>
    public static readonly ImmutableArray<Rule> Rows =
    [
        new("2 Truths 1 Lie", "Tell 2 true facts and 1 lie about yourself. Every player guesses the lie, and each one who guesses wrong drinks."),
        new("Glee", "Continue playing. The next person to smile or laugh drinks!"),
        new("Floor Is Lava", "The floor is lava! Everyone gets to safety off the ground, and the last player still touching it drinks."),
        new("Fuzzy Duck", "Going around the circle, players say 'fuzzy duck'. Saying 'does he?' reverses the order, and players then say 'ducky fuzz' instead. Whoever makes a mistake drinks."),
        new("Fix", "Describe a problem of yours. Around the circle, each player takes a few seconds to say how they would fix it. The best (funniest) solution wins and everyone else drinks."),
        new("Unpopular Opinion", "Give an unpopular opinion. Everyone who disagrees drinks, but if the opinion is judged too popular, you drink instead."),
        new("Nickname", "Give yourself a nickname. Every player who forgets to call you by it drinks."),
        new("Storytime", "Going around the circle, players build a story one word each. A player who takes too long to think of a word drinks."),
        new("Would You Rather", "Ask the group a question with two outcomes. The players who choose the less popular option drink; on a tie, all players drink."),
        new("Blackjack", "Going around the circle, players count from 1 to 21, each adding 1, 2 or 3 to the current number. The player who reaches 21 drinks."),
        new("Community Drink", "All players drink.\nCheers!"),
        new("King's Ban", "Drink 25% of the King's Cup and ban a word from being said aloud: the King's Ban. Any player who says it at any time during play drinks.", LastingKind.KingsRule),
        new("Place", "Name an activity. Going around the circle, players name places where it can be done until someone makes a mistake or repeats. That loser drinks."),
    ];
}
