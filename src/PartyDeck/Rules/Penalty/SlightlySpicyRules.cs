/*
 * Supplies the penalty edition's rules for RuleSet.SlightlySpicy, one row per card rank, which
 * PenaltyCatalogue.Rules takes as its sixth argument.
 */
using System.Collections.Immutable;

namespace PartyDeck.Rules.Penalty;

/// <summary>
/// No GameMode has this name: ModeRules.For leads here from GameMode.RedHot, so a search for the
/// mode's name alone does not find these texts.
/// </summary>
internal static class SlightlySpicyRules
{
    /// <summary>
    /// Index is rank in the order of Ranks.Tokens: Wink Master at index 10 is the queen, King's
    /// Maiden at index 11 the king and Hold It at index 12 the ace. Wink Master is a Master, so a
    /// later one replaces it, and Hold It is Held because one person at a time may have the card.
    /// King's Maiden is done when the card is played and keeps the default None.
    /// </summary>
    public static readonly ImmutableArray<Rule> Rows =
    [
        new("Suck & Blow", "Pass an item (such as a piece of paper) from mouth to mouth around the circle. Whoever drops it takes a penalty."),
        new("Safe Sally", "Everyone votes on the player who has had the fewest penalties, the Safe Sally, who takes a penalty."),
        new("Truth or Dare", "Play a single round of truth or dare. The circle decides the dare or the question."),
        new("Compliment", "Pick another player to take a penalty and compliment them while they do so."),
        new("Heads Up!", "Let another player write something on your forehead. Refuse and you take a penalty."),
        new("Spin The Bottle", "Spin an empty bottle on the table and give a smooch to the player it lands on. Refuse and you take a penalty."),
        new("Dress Up", "Swap an article of clothing with another player."),
        new("Telephone", "Choose a word and whisper it into the ear of the player to your left; it is whispered on around the circle. If it has changed when it reaches the end, everyone takes a penalty."),
        new("Come Clean", "Name something you have done with a partner. Everyone who has not done it takes a penalty."),
        new("Performance Art", "You and a partner act out a sex position. The player with the best (funniest) name for it wins and everyone else takes a penalty."),
        new("Wink Master", "You are the wink master: a player you wink at must take a penalty, but if they wink at you first, you take a penalty.", LastingKind.Master),
        new("King's Maiden", "You are the King's Maiden: take a 25% King's Cup penalty and take off an article of clothing (socks don't count)."),
        new("Hold It", "While you hold this card, you may not use the bathroom. Only one person can have this card at a time.", LastingKind.Held),
    ];
}
