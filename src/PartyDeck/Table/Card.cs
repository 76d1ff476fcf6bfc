namespace PartyDeck.Table;

/// <summary>A card's rank, suit and picture as plain data. The deck itself works on templates and never uses it.</summary>
public sealed record Card
{
    public string rank = "";

    public string suit = "";

    /// <summary>The texture key of the card's face.</summary>
    public string texture = "";
}
