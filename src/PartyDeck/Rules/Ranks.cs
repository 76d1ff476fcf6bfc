using System.Collections.Immutable;

namespace PartyDeck.Rules;

/// <summary>
/// Rank tokens as they appear in card names, in the order they are tested. The order matters: "10" must come
/// after the single digits so a ten's name is only read as a ten when it holds no lone digit 2 to 9.
/// </summary>
public static class Ranks
{
    public const int Count = 13;
    public const int Jack = 9;
    public const int King = 11;

    public static readonly ImmutableArray<string> Tokens =
        ["2", "3", "4", "5", "6", "7", "8", "9", "10", "jack", "queen", "king", "ace"];

    /// <summary>The rank of the first token the name contains (ordinal, case-sensitive), or -1.</summary>
    public static int Match(string cardName)
    {
        for (var rank = 0; rank < Count; rank++)
        {
            if (cardName.Contains(Tokens[rank], StringComparison.Ordinal))
            {
                return rank;
            }
        }

        return -1;
    }
}
