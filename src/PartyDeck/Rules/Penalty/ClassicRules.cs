/*
 * Supplies the penalty edition's rules for GameMode.Classic, one row per card rank, which
 * PenaltyCatalogue.Rules takes as its first argument.
 */
using System.Collections.Immutable;

namespace PartyDeck.Rules.Penalty;

/// <summary>
/// Data only: a rule's wording and its LastingKind sit in the same row, so a change to what a body
/// asks for may need the kind changed with it.
/// </summary>
internal static class ClassicRules
{
    /// <summary>
    /// Rows follow Ranks.Tokens, which the titles show: "Two Is You" is index 0, "Three Is Me"
    /// index 1 and King's Cup index 11, equal to Ranks.King. King's Cup gives no third argument and
    /// so stays LastingKind.None, being over once the penalty is taken, while Mate and Question
    /// Master bind players after the discard.
    /// </summary>
    public static readonly ImmutableArray<Rule> Rows =
    [
        new("Two Is You", "Pick someone to take a penalty!"),
        new("Three Is Me", "You take a penalty!"),
        new("Girls", "Girls take a penalty!"),
        new("Drive", "Start by steering an imaginary wheel one way. Each next player says either 'vroom' to keep the direction or 'skrrt' to reverse it. Whoever makes a mistake takes a penalty."),
        new("Guys", "Guys take a penalty!"),
        new("Heaven", "Everyone point up to the sky! Whoever points last takes a penalty."),
        new("Mate", "Choose a mate. Whenever either of you has to take a penalty, you both take a penalty together.", LastingKind.Mate),
        new("Bust A Rhyme", "Choose a word. Going around the circle, players say rhymes on it until someone makes a mistake or repeats. That loser takes a penalty."),
        new("Categories", "Choose a category. Going around the circle, players name examples of it until someone makes a mistake or repeats. That loser takes a penalty."),
        new("Never Have I Ever", "Play a round of never have I ever. Whoever puts down 3 fingers first takes a penalty."),
        new("Question Master", "You are the question master. Any player who answers a question you ask takes a penalty.", LastingKind.Master),
        new("King's Cup", "The player who chose this card takes a 25% King's Cup penalty!"),
        new("Waterfall", "All players take a penalty. You are not allowed to stop taking a penalty until the player to your right stops taking their penalty!"),
    ];
}
