using PartyDeck.State;

namespace PartyDeck.Desktop.Textures;

/// <summary>What a card face prints in its corners: the rank's letters and the suit's glyph, red or black.</summary>
internal readonly record struct CardFace(string RankText, string SuitGlyph, bool IsRed)
{
    private static readonly string[] RankTexts = ["2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K", "A"];

    /// <summary>A 6 and a 9 turned round read as each other, so their indices carry a bar underneath.</summary>
    public bool IsUnderlined => RankText is "6" or "9";

    public static CardFace Of(CardRank rank, CardSuit suit) => new(RankTexts[(int)rank], Glyph(suit), suit is CardSuit.Hearts or CardSuit.Diamonds);

    private static string Glyph(CardSuit suit) => suit switch
    {
        CardSuit.Spades => "\u2660",
        CardSuit.Hearts => "\u2665",
        CardSuit.Diamonds => "\u2666",
        _ => "\u2663",
    };
}
