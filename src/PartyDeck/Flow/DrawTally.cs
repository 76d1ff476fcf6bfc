using PartyDeck.Platform.Scenes;
using PartyDeck.State;
using PartyDeck.Table;

namespace PartyDeck.Flow;

/// <summary>
/// Who drew what in this game, for the summary at game over: the cards each player drew and who drew each
/// king, in the order they came. It keeps to itself and changes none of the game's counters; every discarded
/// card reports to it through its <see cref="DiscardWatch"/>.
/// </summary>
public sealed class DrawTally : Component
{
    private readonly int[] cardsBySeat = new int[PreferenceKeys.MaxPlayers];
    private readonly List<(CardSuit Suit, int Seat)> kings = [];

    /// <summary>The players the game seated.</summary>
    public Roster roster = Roster.Empty;

    /// <summary>The seat that started this game, which the turn counter's 0 stands for.</summary>
    public int firstSeat;

    /// <summary>The number of players the game seated, 0 to 8.</summary>
    public int Players => roster.Count;

    /// <summary>The kings in the order they were drawn: each one's suit, and the seat that drew it.</summary>
    public IReadOnlyList<(CardSuit Suit, int Seat)> Kings => kings;

    public int CardsDrawnBy(int seat) => cardsBySeat[seat];

    public string NameOf(int seat) => roster.SeatName(seat);

    /// <summary>
    /// Called as the card in hand is destroyed, before its discard passes the turn: the player choosing now drew
    /// it. A pointer that ran past the last player stands for the first, as the turn labels wrap it.
    /// </summary>
    public void Discarded(CardIdentity card)
    {
        var pointer = GameManager.PLAYER_POINTER;
        var seat = TurnOrder.SeatOf(pointer >= Players || pointer < 0 ? 0 : pointer, firstSeat, Players);
        cardsBySeat[seat]++;
        if (card.IsKing)
        {
            kings.Add((card.Suit, seat));
        }
    }
}
