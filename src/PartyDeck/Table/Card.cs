using PartyDeck.Platform.Rendering;

namespace PartyDeck.Table;

/// <summary>A card's rank, suit and picture as plain data. The deck itself works on templates and never uses it.</summary>
public sealed record Card
{
    public string rank = "";

    public string suit = "";

    /// <summary>The art of the card's face.</summary>
    public TextureKey? texture;
}
