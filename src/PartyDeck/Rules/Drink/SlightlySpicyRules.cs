/*
 * Supplies the drink edition's Slightly Spicy rules as a fixed table, sixth in DrinkCatalogue's
 * list.
 */
using System.Collections.Immutable;

namespace PartyDeck.Rules.Drink;

/// <summary>
/// CocktailMix.Sources leaves this set out, so a mix never draws from it. A Cocktail house set
/// whose file names "slightly-spicy" as a rank's original gets index -1 from the lookup in Sources,
/// and CocktailMix.Rule then returns the empty rule instead of a row from here.
/// </summary>
internal static class SlightlySpicyRules
{
    /// <summary>
    /// Thirteen rows in rank order from the two, so "Wink Master" at index 10 is the queen's and
    /// "Hold It" at 12 the ace's. Those two pass a lasting kind; the others rely on the default of
    /// Rule.
    /// </summary>
    public static readonly ImmutableArray<Rule> Rows =
    [
        new("Suck & Blow", "Pass an item (such as a piece of paper) from mouth to mouth around the circle. Whoever drops it drinks."),
        new("Sober Sally", "Everyone votes on the most sober player, the Sober Sally, who drinks."),
        new("Truth or Dare", "Play a single round of truth or dare. The circle decides the dare or the question."),
        new("Compliment", "Pick another player to drink and compliment them while they sip."),
        new("Heads Up!", "Let another player write something on your forehead. Refuse and you drink."),
        new("Spin The Bottle", "Spin an empty bottle on the table and give a smooch to the player it lands on. Refuse and you drink."),
        new("Dress Up", "Swap an article of clothing with another player."),
        new("Telephone", "Choose a word and whisper it into the ear of the player to your left; it is whispered on around the circle. If it has changed when it reaches the end, everyone drinks."),
        new("Come Clean", "Name something you have done with a partner. Everyone who has not done it drinks."),
        new("Performance Art", "You and a partner act out a sex position. The player with the best (funniest) name for it wins and everyone else drinks."),
        new("Wink Master", "You are the wink master: a player you wink at must drink, but if they wink at you first, you drink.", LastingKind.Master),
        new("King's Maiden", "You are the King's Maiden: drink 25% of the King's Cup and take off an article of clothing (socks don't count)."),
        new("Hold It", "While you hold this card, you may not use the bathroom. Only one person can have this card at a time.", LastingKind.Held),
    ];
}
