namespace PartyDeck.Record;

/// <summary>The keys of the saved game file. A card drawn keeps its fields under its number: "Draw 07 Title".</summary>
internal static class SavedGameKeys
{
    public const int Version = 1;

    public const string FormatVersion = "Saved Game Version";
    public const string Scene = "Scene";
    public const string SetUpDraws = "Set-up Draws";
    public const string Deck = "Deck";
    public const string CocktailMix = "Cocktail Mix";
    public const string CardsDrawn = "Cards Drawn";
    public const string FourthKingPassed = "Fourth King Passed";
    public const string Starter = "Starter";

    public const string Card = "Card";
    public const string Seat = "Seat";
    public const string Title = "Title";
    public const string Body = "Body";
    public const string Lasting = "Lasting";
    public const string Discarded = "Discarded";

    /// <summary>Kept only once the players picked one: the seat of a mate's rule's mate, the words of a king's rule.</summary>
    public const string Mate = "Mate";
    public const string Written = "Written";

    /// <summary>Lists of numbers are written with this between them, the deck's names with ", ".</summary>
    public const char NumberSeparator = ',';
    public const string NameSeparator = ", ";

    /// <summary>Two digits, so that a file sorted by key lists the cards in the order they came.</summary>
    public static string Draw(int index, string field) => $"Draw {index + 1:00} {field}";
}
