/*
 * Supplies the penalty edition's rules for GameMode.LetsParty, one row per card rank, which
 * PenaltyCatalogue.Rules takes as its third argument.
 */
using System.Collections.Immutable;

namespace PartyDeck.Rules.Penalty;

/// <summary>
/// The table has to keep thirteen rows, as many as Ranks.Count, so that each rank from the two to
/// the ace has its rule.
/// </summary>
internal static class LetsPartyRules
{
    /// <summary>
    /// Index is rank in the order of Ranks.Tokens: "1 in 100" at index 8 is the ten, Firm Grip at
    /// index 9 the jack and Uno Reverse at index 12 the ace. The kinds follow how each rule ends.
    /// Snake Eyes is Held because one player at a time has it, Firm Grip is Lasting because it
    /// binds the whole table, and Thumb Master passes to the next master. Uno Reverse is a Mate
    /// although its text says "date", because it ties the drawer to one chosen player. Glorious
    /// King ends with the penalty and stays None.
    /// </summary>
    public static readonly ImmutableArray<Rule> Rows =
    [
        new("Snake Eyes", "You have 'snake eyes'. Whenever you make eye contact with another player throughout the game, they must take a penalty. Only one player can have this card at a time.", LastingKind.Held),
        new("Coin Flip", "Pick heads or tails and flip a coin until your side comes up. Take a penalty for every wrong flip."),
        new("Suitcase", "Say 'In my suitcase, there is…' and add one item. Each next player repeats all the items and adds one new item. The first to make a mistake takes a penalty."),
        new("Boulder", "You take one penalty, the player to your left two, the next three, and so on around the circle until it comes back to you."),
        new("Penalty Time!", "Everyone votes on the player who has taken the most penalties. They take another penalty!"),
        new("Clap", "Everyone clap once! Whoever claps last takes a penalty."),
        new("Rock Paper Scissors", "Pick someone and play rock, paper, scissors against them until you win. Take a penalty every time you lose."),
        new("Most Likely To", "Finish the sentence 'Most likely to ...' and the group votes on who is most likely. The player with the most votes takes a penalty."),
        new("1 in 100", "Pick a number between 1 and 100 and every player guesses it. The player or players whose guess is furthest from it take a penalty."),
        new("Firm Grip", "From now on, all players must hold their cups in their hands. The first one to put their cup down takes a penalty.", LastingKind.Lasting),
        new("Thumb Master", "At any point in the game, you may challenge the circle by putting a thumb down on the table. The last player to put their thumb on the table takes a penalty.", LastingKind.Master),
        new("Glorious King", "You are the Glorious King: stand up and take a 25% King's Cup penalty. All other players must take a penalty along until the King finishes."),
        new("Uno Reverse", "Choose a date. When you would take a penalty, you may make your date take a penalty instead; when your date would take a penalty, they may make you take a penalty instead.", LastingKind.Mate),
    ];
}
