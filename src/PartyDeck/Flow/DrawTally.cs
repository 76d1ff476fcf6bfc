using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Scenes;
using PartyDeck.State;

namespace PartyDeck.Flow;

/// <summary>
/// Who drew what in this game, for the summary at game over: the cards each player drew and who drew each
/// king, in the order they came. It keeps to itself and changes none of the game's counters; every discarded
/// card reports to it through its <see cref="DiscardWatch"/>.
/// </summary>
public sealed class DrawTally : Component
{
    private readonly int[] cardsBySeat = new int[PreferenceKeys.MaxPlayers];
    private readonly List<(string Card, int Seat)> kings = [];
    private string[] names = new string[PreferenceKeys.MaxPlayers];

    /// <summary>The number of players the game seated, 0 to 8.</summary>
    public int Players { get; private set; }

    public IReadOnlyList<(string Card, int Seat)> Kings => kings;

    public int CardsDrawnBy(int seat) => cardsBySeat[seat];

    public string NameOf(int seat) => names[seat];

    /// <summary>
    /// Called as the card in hand is destroyed, before its discard passes the turn: the player choosing now drew
    /// it. A pointer that ran past the last player stands for the first, as the turn labels wrap it.
    /// </summary>
    public void Discarded(string cardName)
    {
        var pointer = GameManager.PLAYER_POINTER;
        var seat = pointer >= Players || pointer < 0 ? 0 : pointer;
        cardsBySeat[seat]++;
        if (cardName.Contains("king", StringComparison.Ordinal))
        {
            kings.Add((cardName, seat));
        }
    }

    protected override void OnStart()
    {
        Players = Math.Clamp(PreferenceStore.GetInt(PreferenceKeys.NumberOfPlayers), 0, PreferenceKeys.MaxPlayers);
        names = new string[PreferenceKeys.MaxPlayers];
        for (var i = 0; i < names.Length; i++)
        {
            names[i] = PreferenceStore.GetString(PreferenceKeys.Players[i]);
        }
    }
}
