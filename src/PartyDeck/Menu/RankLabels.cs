using System.Collections.Immutable;

namespace PartyDeck.Menu;

/// <summary>How the rules sheet names each rank, in the catalogues' rank order.</summary>
public static class RankLabels
{
    public static readonly ImmutableArray<string> Short = ["2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K", "A"];

    public static readonly ImmutableArray<string> Plural =
        ["Twos", "Threes", "Fours", "Fives", "Sixes", "Sevens", "Eights", "Nines", "Tens", "Jacks", "Queens", "Kings", "Aces"];
}
