/*
 * Supplies the penalty edition's rules for GameMode.LoudLibrary, one row per card rank, which
 * PenaltyCatalogue.Rules takes as its fifth argument.
 */
using System.Collections.Immutable;

namespace PartyDeck.Rules.Penalty;

/// <summary>
/// Bodies speak to the player who drew the card as "you", so a reworded rule should keep that voice
/// to stay clear about who acts.
/// </summary>
internal static class LoudLibraryRules
{
    public static readonly ImmutableArray<Rule> Rows =
    [
        new("I'll Tell You What", "While you hold this card, you must include 'I'll tell you what' in every sentence you say. Only one player can have this card at a time.", LastingKind.Held),
        new("Country", "Pick a country. Going around the circle, players name cities in it; a player who makes a mistake or repeats takes a penalty."),
        new("Question", "Ask another player a common question whose answer you know. A wrong answer makes them take a penalty."),
        new("Liquid Store", "Count the different types of liquid on the table and take a penalty for each kind."),
        new("Vowels", "Take a penalty for each vowel in your name."),
        new("Quick Thought", "Say a word. The player to your left has 2 seconds to say a related word, and so on around the circle until someone makes a mistake or repeats."),
        new("Alphabetical", "Choose a category. The first player names an example starting with the letter 'A', the next 'B', and so on until someone makes a mistake. That loser takes a penalty."),
        new("Comedian", "If you know a good joke by heart, tell it to the group. If you aren't funny, take a penalty."),
        new("I Once", "Say 'I once…' and finish the sentence, true or a lie. The others take turns guessing whether it is true, and the losers take a penalty."),
        new("No Swearing", "From now on, the next player who swears takes a penalty.", LastingKind.Lasting),
        new("Artist", "Pick someone to draw something on you. Refuse and you take a penalty."),
        new("King's Decree", "Take a 25% King's Cup penalty and make a new rule that all players must follow. Anyone who breaks it must take a penalty.", LastingKind.KingsRule),
        new("Taskmaster", "Give another player a reasonable task. If they cannot or will not do it, they take a penalty."),
    ];
}
