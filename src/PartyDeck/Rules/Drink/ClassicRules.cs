/*
 * Supplies the drink edition's Classic rules, one text per rank, which DrinkCatalogue places first
 * in its RuleCatalogue.
 */
using System.Collections.Immutable;

namespace PartyDeck.Rules.Drink;

/// <summary>
/// Also the fallback for house files: when a rank names no known original and its base mode has no
/// single rule set, HouseFormat gives it Classic as origin, and restoring that rank brings back a
/// text from here.
/// </summary>
internal static class ClassicRules
{
    /// <summary>
    /// Rows stand in rank order, as the first two titles show: "Two Is You" at index 0, "Three Is
    /// Me" at index 1, up to the ace's "Waterfall" at 12.
    /// </summary>
    public static readonly ImmutableArray<Rule> Rows =
    [
        new("Two Is You", "Pick someone to drink.\nCheers!"),
        new("Three Is Me", "You drink.\nCheers!"),
        new("Girls", "Girls drink.\nCheers!"),
        new("Drive", "Start by steering an imaginary wheel one way. Each next player says either 'vroom' to keep the direction or 'skrrt' to reverse it. Whoever makes a mistake drinks."),
        new("Guys", "Guys drink.\nCheers!"),
        new("Heaven", "Everyone point up to the sky! Whoever points last drinks."),
        new("Mate", "Choose a mate. Whenever either of you has to drink, you both drink together.", LastingKind.Mate),
        new("Bust A Rhyme", "Choose a word. Going around the circle, players say rhymes on it until someone makes a mistake or repeats. That loser drinks."),
        new("Categories", "Choose a category. Going around the circle, players name examples of it until someone makes a mistake or repeats. That loser drinks."),
        new("Never Have I Ever", "Play a round of never have I ever. Whoever puts down 3 fingers first drinks."),
        new("Question Master", "You are the question master. Any player who answers a question you ask drinks.", LastingKind.Master),
        new("King's Cup", "The player who chose this card drinks 25% of the King's Cup.\nCheers!"),
        new("Waterfall", "All players drink. You are not allowed to stop drinking until the player to your right puts their drink down.\nCheers!"),
    ];
}
