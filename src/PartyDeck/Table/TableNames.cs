namespace PartyDeck.Table;

/// <summary>The names and the tag by which the table code finds what the game scene holds.</summary>
public static class TableNames
{
    public const string CardTag = "Card";
    public const string Environment = "Environment";
    public const string SwipeManager = "SwipeManager";

    /// <summary>Every crown template bears this name, so every copy can be found as "Crown 1(Clone)".</summary>
    public const string Crown = "Crown 1";
    public const string CrownCopy = Crown + "(Clone)";
    public const string TitleText = "TitleText";
    public const string BodyText = "BodyText";
}
