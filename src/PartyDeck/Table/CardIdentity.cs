using PartyDeck.Platform.Scenes;
using PartyDeck.State;

namespace PartyDeck.Table;

/// <summary>
/// What a dealt card is, carried by the card itself: its rank and suit as the face shows them. The rule
/// lookups and the discard's king test read the card's name, as they always have; everything else asks this.
/// </summary>
public sealed class CardIdentity : Component
{
    public CardRank Rank { get; init; }

    public CardSuit Suit { get; init; }

    public bool IsKing => Rank == CardRank.King;
}
