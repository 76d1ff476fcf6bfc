using PartyDeck.Platform.Rendering;
using PartyDeck.State;

namespace PartyDeck.Scenes.Kit;

/// <summary>A card's face: the rank and suit in two opposite corners (see <see cref="CardFaceArt"/>), the middle clear.</summary>
public sealed record CardFaceTexture(CardRank Rank, CardSuit Suit) : TextureKey
{
    public override string ToString() => $"the face {Rank} of {Suit}";
}
