using PartyDeck.Platform.Lifetime;

namespace PartyDeck.Flow;

/// <summary>
/// Who starts each game: the first game of a launch starts with the first seat, and every game after it with
/// the seat after the last game's starter, so over an evening the first seats draw no more cards than the
/// others. The turn counter still counts from 0 and wraps after the last player; its 0 is the starter's seat.
/// </summary>
public static class TurnOrder
{
    private static int lastStarter = -1;

    /// <summary>The seat that starts the game being set up now; it is remembered as the last game's starter.</summary>
    public static int NextStarter(int players)
    {
        lastStarter = players <= 0 ? -1 : (lastStarter + 1) % players;
        return Math.Max(0, lastStarter);
    }

    /// <summary>A game taken up again goes on with the seat that started it, which counts as the last game's starter.</summary>
    public static int GoOnWith(int starter, int players)
    {
        lastStarter = players <= 0 ? -1 : Math.Clamp(starter, 0, players - 1);
        return Math.Max(0, lastStarter);
    }

    /// <summary>The seat whose turn a turn count stands for, counted from the starter; with no players entered, the count itself.</summary>
    public static int SeatOf(int turn, int starter, int players) => players <= 0 ? turn : (turn + starter) % players;

    static TurnOrder() => ClassState.Join(ResetToProcessStart);

    internal static void ResetToProcessStart() => lastStarter = -1;
}
