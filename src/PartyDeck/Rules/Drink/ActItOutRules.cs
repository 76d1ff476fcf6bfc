/*
 * Holds the drink edition's Act It Out rules as a fixed table of title and body pairs, one row for
 * each card rank.
 */
using System.Collections.Immutable;

namespace PartyDeck.Rules.Drink;

/// <summary>
/// Only data lives here; matching a card to its rank and choosing the rule set happen in
/// CardTextDisplay and CocktailMix.
/// </summary>
internal static class ActItOutRules
{
    /// <summary>
    /// Row order is rank order, two first and ace last, so moving a row gives its rule to another
    /// card: "Where Ya Goin'?" is index 9, the jack, and "King's Funnel" index 11, the king.
    /// CocktailMix has its own copy of the jack's title, so a new title here must be repeated
    /// there.
    /// </summary>
    public static readonly ImmutableArray<Rule> Rows =
    [
        new("Yoga Instructor", "Invent, name, and perform a new yoga move for your friends. Then take a drink for being thirsty."),
        new("Duck Duck Goose", "Play a round of duck duck goose. If you steal the chosen player's seat, they drink; if you fail, you drink instead."),
        new("Up Top!", "Everyone high-fives another player. The two slowest drink."),
        new("Impersonator", "Do an impression of someone in the circle. The first to guess who it is picks someone to drink."),
        new("Charades", "Act out a round of charades. The player who guesses it gives out a drink."),
        new("Dance", "Perform a dance move. The player to your left copies it and adds their own, and so on around the circle until someone makes a mistake. That player drinks."),
        new("Tongue Tied", "Fill your mouth with liquid and say a word. The player who guesses the word gives out a drink."),
        new("Shark Tank", "Pitch a business idea to the group as investors. If the majority like it, you are safe; if the majority say 'I'm out', you must drink."),
        new("Foreigner", "Pick a player to speak in a foreign accent. Every time they forget the accent, they drink."),
        new("Where Ya Goin'?", "Whoever left the room last drinks!"),
        new("Cheers!", "Everyone raise your glass and drink! The last to raise their glass drinks twice instead."),
        new("King's Funnel", "Stand up, King, and have someone pour 25% of the King's Cup into your mouth."),
        new("Balance", "Everyone stand on one leg while play goes on. The first to put a leg down drinks."),
    ];
}
