/*
 * Supplies the penalty edition's Act It Out texts. PenaltyCatalogue passes them as the seventh and
 * last table, which pairs them with RuleSet.ActItOut, value 6; a new set would need its enum
 * member, constructor parameter and argument added at the same place in the order.
 */
using System.Collections.Immutable;

namespace PartyDeck.Rules.Penalty;

internal static class ActItOutRules
{
    /// <summary>
    /// The index is the rank, from Yoga Instructor at 0 for the two to Balance at 12 for the ace,
    /// with King's Funnel at 11 for the king. Who pays differs by row: in Charades and Tongue Tied
    /// the winner gives a penalty out, and Up Top! always costs two players one each. Yoga
    /// Instructor carries no penalty, so a body need not mention one.
    /// </summary>
    public static readonly ImmutableArray<Rule> Rows =
    [
        new("Yoga Instructor", "Invent, name, and perform a new yoga move for your friends."),
        new("Duck Duck Goose", "Play a round of duck duck goose. If you steal the chosen player's seat, they take a penalty; if you fail, you take a penalty instead."),
        new("Up Top!", "Everyone high-fives another player. The two slowest take a penalty."),
        new("Impersonator", "Do an impression of someone in the circle. The first to guess who it is picks someone to take a penalty."),
        new("Charades", "Act out a round of charades. The player who guesses it gives out a penalty."),
        new("Dance", "Perform a dance move. The player to your left copies it and adds their own, and so on around the circle until someone makes a mistake. That player takes a penalty."),
        new("Tongue Tied", "Fill your mouth with liquid and say a word. The player who guesses the word gives out a penalty."),
        new("Shark Tank", "Pitch a business idea to the group as investors. If the majority like it, you are safe; if the majority say 'I'm out', you must take a penalty."),
        new("Foreigner", "Pick a player to speak in a foreign accent. Every time they forget the accent, they take a penalty."),
        new("Where Ya Goin'?", "Whoever left the room last takes a penalty!"),
        new("Cheers!", "Everyone raise your cup and take a penalty! The last to raise their cup takes two penalties instead."),
        new("King's Funnel", "Stand up and have someone give the King their 25% King's Cup penalty."),
        new("Balance", "Everyone stand on one leg while play goes on. The first to put a leg down takes a penalty."),
    ];
}
