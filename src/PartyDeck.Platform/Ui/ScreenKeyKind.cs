namespace PartyDeck.Platform.Ui;

/// <summary>What a key of the screen keyboard does.</summary>
public enum ScreenKeyKind
{
    /// <summary>Types its character, a capital while the keyboard is on capitals.</summary>
    Character,
    Shift,

    /// <summary>Changes the letters for accented ones and back.</summary>
    Accents,
    Space,
    Backspace,

    /// <summary>Ends the edit as Enter does.</summary>
    Done,
}
