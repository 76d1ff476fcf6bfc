namespace PartyDeck.Desktop.Textures;

/// <summary>A card's rank and suit as the face texture key names them ("face:queen:hearts").</summary>
internal readonly record struct CardFace(string RankText, string SuitGlyph, bool IsRed)
{
    private static readonly Dictionary<string, string> Ranks = new(StringComparer.OrdinalIgnoreCase)
    {
        ["2"] = "2", ["3"] = "3", ["4"] = "4", ["5"] = "5", ["6"] = "6", ["7"] = "7", ["8"] = "8", ["9"] = "9",
        ["10"] = "10", ["jack"] = "J", ["queen"] = "Q", ["king"] = "K", ["ace"] = "A",
        ["j"] = "J", ["q"] = "Q", ["k"] = "K", ["a"] = "A",
    };

    private static readonly Dictionary<string, (string Glyph, bool Red)> Suits = new(StringComparer.OrdinalIgnoreCase)
    {
        ["spades"] = ("\u2660", false),
        ["hearts"] = ("\u2665", true),
        ["diamonds"] = ("\u2666", true),
        ["clubs"] = ("\u2663", false),
    };

    /// <summary>Reads "RANK:SUIT" (the part of the key after "face:"); false for anything else.</summary>
    public static bool TryParse(string rankAndSuit, out CardFace face)
    {
        face = default;
        var parts = rankAndSuit.Split(':');
        if (parts.Length != 2 || !Ranks.TryGetValue(parts[0], out var rank) || !Suits.TryGetValue(parts[1], out var suit))
        {
            return false;
        }

        face = new CardFace(rank, suit.Glyph, suit.Red);
        return true;
    }
}
