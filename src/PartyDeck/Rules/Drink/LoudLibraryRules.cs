/*
 * Supplies the drink edition's Loud Library rules as a fixed table, which DrinkCatalogue passes
 * fifth to its RuleCatalogue.
 */
using System.Collections.Immutable;

namespace PartyDeck.Rules.Drink;

/// <summary>
/// As a rule set this is index 4, both in HouseFormat.RuleSets and in the Cocktail sources, but
/// "loud-library" is index 5 among the modes because "cocktail" comes before it. The two numbers
/// are not interchangeable when casting.
/// </summary>
internal static class LoudLibraryRules
{
    /// <summary>
    /// The index is the rank, counted from the two: "No Swearing" at 9 belongs to the jack and
    /// "King's Decree" at 11 to the king. A replaced rule must keep its slot, and its lasting kind
    /// must match what the new text says.
    /// </summary>
    public static readonly ImmutableArray<Rule> Rows =
    [
        new("I'll Tell You What", "While you hold this card, you must include 'I'll tell you what' in every sentence you say. Only one player can have this card at a time.", LastingKind.Held),
        new("Country", "Pick a country. Going around the circle, players name cities in it; a player who makes a mistake or repeats drinks."),
        new("Question", "Ask another player a common question whose answer you know. A wrong answer makes them drink."),
        new("Liquor Store", "Count the different types of alcohol on the table and drink once for each kind."),
        new("Vowels", "Take a drink for each vowel in your name."),
        new("Quick Thought", "Say a word. The player to your left has 2 seconds to say a related word, and so on around the circle until someone makes a mistake or repeats."),
        new("Alphabetical", "Choose a category. The first player names an example starting with the letter 'A', the next 'B', and so on until someone makes a mistake. That loser drinks."),
        new("Comedian", "If you know a good joke by heart, tell it to the group. If you aren't funny, take a drink."),
        new("I Once", "Say 'I once…' and finish the sentence, true or a lie. The others take turns guessing whether it is true, and the losers drink."),
        new("No Swearing", "From now on, the next player who swears drinks.", LastingKind.Lasting),
        new("Artist", "Pick someone to draw something on you. Refuse and you take a drink."),
        new("King's Decree", "Drink 25% of the King's Cup and make a new rule that all players must follow. Anyone who breaks it must drink.", LastingKind.KingsRule),
        new("Taskmaster", "Give another player a reasonable task. If they cannot or will not do it, they drink."),
    ];
}
