using System.Collections.Immutable;
using PartyDeck.Flow;
using PartyDeck.State;

namespace PartyDeck.Record;

/// <summary>
/// A game in progress as it was kept: where and how it is played (the scene, the mode, the roster as the game
/// read it), the draws its set-up was dealt from with the table and the Cocktail mix they gave, every card
/// drawn so far, and whether the players had already gone on past the fourth king.
/// </summary>
/// <param name="Roster">The players as the game read them from the preferences.</param>
/// <param name="Starter">The seat that started the game: the turn counter's 0.</param>
/// <param name="HouseSet">The house set the game plays, by its id, or "".</param>
/// <param name="Draws">The random draws of the game's set-up, in order.</param>
/// <param name="Deck">The card templates' names in the order they were dealt round the ring.</param>
/// <param name="Picks">The Cocktail pick of each rank.</param>
public sealed record SavedGame(
    string Scene,
    int GameMode,
    Roster Roster,
    int Starter,
    string HouseSet,
    ImmutableArray<int> Draws,
    ImmutableArray<string> Deck,
    ImmutableArray<int> Picks,
    ImmutableArray<DrawnCard> History,
    bool FourthKingPassed)
{
    /// <summary>The cards a game is dealt.</summary>
    public const int DeckSize = 52;

    public int Discarded => History.Count(static d => d.Discarded);

    public int CardsLeft => DeckSize - Discarded;

    public bool CardUp => History.Length > 0 && !History[^1].Discarded;

    /// <summary>The seat whose turn it is: every discard passes the turn on, round the table from the starter.</summary>
    public int TurnSeat => TurnOrder.SeatOf(Roster.Count == 0 ? 0 : Discarded % Roster.Count, Starter, Roster.Count);

    public int KingsLeft => 4 - History.Count(static d => d.Discarded && d.Card.Contains("king", StringComparison.Ordinal));
}
