namespace PartyDeck.Platform.Ui;

/// <summary>
/// A key of the screen keyboard: what it does, the character it types on each page (letters and accented
/// letters) and how many columns of its row it takes.
/// </summary>
public sealed record ScreenKey(ScreenKeyKind Kind, string Letter, string Accented, int Columns = 1)
{
    public static ScreenKey Typing(char letter, char accented) => new(ScreenKeyKind.Character, letter.ToString(), accented.ToString());

    public static ScreenKey Special(ScreenKeyKind kind, int columns) => new(kind, "", "", columns);
}
