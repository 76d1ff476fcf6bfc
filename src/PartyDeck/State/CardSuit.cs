namespace PartyDeck.State;

/// <summary>A card's suit as its face shows it; hearts and diamonds are printed red.</summary>
public enum CardSuit
{
    Spades,
    Hearts,
    Diamonds,
    Clubs,
}
