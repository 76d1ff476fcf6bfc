using PartyDeck.Rules;

namespace PartyDeck.Flow;

/// <summary>
/// A rule that goes on at the table: what it is, the seat of the player who drew it, which card of the history
/// it came from (what a pick made for it is kept with), and the mate or the words picked for it so far.
/// </summary>
public sealed record StandingRule(Rule Rule, int Seat, int Draw, int? Mate = null, string Written = "")
{
    /// <summary>The most characters a king's new rule is written in, as a reader counts them (a letter with its accents, an emoji).</summary>
    public const int WordsLength = 60;

    /// <summary>The row can be given a mate: a mate's rule, at a table with someone else to pick.</summary>
    public bool TakesAMate(int players) => Rule.Lasting == LastingKind.Mate && players > 1;

    /// <summary>The row can be given its words: a king's new rule.</summary>
    public bool TakesWords => Rule.Lasting == LastingKind.KingsRule;
}
