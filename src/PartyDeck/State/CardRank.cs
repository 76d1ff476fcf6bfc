namespace PartyDeck.State;

/// <summary>A card's rank as its face shows it, from two up to the ace.</summary>
public enum CardRank
{
    Two,
    Three,
    Four,
    Five,
    Six,
    Seven,
    Eight,
    Nine,
    Ten,
    Jack,
    Queen,
    King,
    Ace,
}
