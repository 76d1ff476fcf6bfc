/*
 * Supplies the drink edition's Let's Party rules as a fixed table, third among the arrays
 * DrinkCatalogue joins into one RuleCatalogue, and index 2 among the Cocktail sources.
 */
using System.Collections.Immutable;

namespace PartyDeck.Rules.Drink;

/// <summary>
/// Rewording a row reaches saved house sets. They keep their own copies of the texts, and
/// HouseSet.IsOriginal compares title and body exactly, so a rank copied before the rewording
/// counts as changed, and restoring it brings in the new words.
/// </summary>
internal static class LetsPartyRules
{
    /// <summary>
    /// Thirteen rows, two to ace, looked up by position. The third argument marks a rule that stays
    /// in force after its card: "Snake Eyes" is Held, "Firm Grip" Lasting. HouseMaker.FromMode
    /// copies that kind into a new house set along with the texts.
    /// </summary>
    public static readonly ImmutableArray<Rule> Rows =
    [
        new("Snake Eyes", "You have 'snake eyes'. Whenever you make eye contact with another player throughout the game, they must drink. Only one player can have this card at a time.", LastingKind.Held),
        new("Coin Flip", "Pick heads or tails and flip a coin until your side comes up. Take a drink for every wrong flip."),
        new("Suitcase", "Say 'In my suitcase, there is…' and add one item. Each next player repeats all the items and adds one new item. The first to make a mistake drinks."),
        new("Boulder", "You drink once, the player to your left twice, the next three times, and so on around the circle, one more each time, until it comes back to you."),
        new("Drink Up!", "Everyone votes on the most drunk player. They take a drink!"),
        new("Clap", "Everyone clap once! Whoever claps last takes a drink."),
        new("Rock Paper Scissors", "Pick someone and play rock, paper, scissors against them until you win. Drink every time you lose."),
        new("Most Likely To", "Finish the sentence 'Most likely to ...' and the group votes on who is most likely. The player with the most votes drinks."),
        new("1 in 100", "Pick a number between 1 and 100 and every player guesses it. The player or players whose guess is furthest from it drink."),
        new("Firm Grip", "From now on, all players must hold their drinks in their hands. The first one to put their drink down has to finish it.", LastingKind.Lasting),
        new("Thumb Master", "At any point in the game, you may challenge the circle by putting a thumb down on the table. The last player to put their thumb on the table drinks.", LastingKind.Master),
        new("Drunken King", "You are the Drunken King: stand up and drink 25% of the King's Cup. All other players must chug their drinks along until the King finishes."),
        new("Uno Reverse", "Choose a date. When you would drink, you may make your date drink instead; when your date would drink, they may make you drink instead.", LastingKind.Mate),
    ];
}
