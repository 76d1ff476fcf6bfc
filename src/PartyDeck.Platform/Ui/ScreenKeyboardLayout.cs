using System.Collections.Immutable;

namespace PartyDeck.Platform.Ui;

/// <summary>
/// The screen keyboard's keys, row by row, ten columns to a row: the letters of a name with the marks names
/// carry, and on a second page the accented letters in the same places.
/// </summary>
public static class ScreenKeyboardLayout
{
    public const int Columns = 10;

    public static readonly ImmutableArray<ImmutableArray<ScreenKey>> Rows =
    [
        Typed("1234567890", "1234567890"),
        Typed("qwertyuiop", "àáâäãåæçèé"),
        Typed("asdfghjkl'", "êëìíîïñòóô"),
        [ScreenKey.Special(ScreenKeyKind.Shift, 1), .. Typed("zxcvbnm-", "öøœùúûüß"), ScreenKey.Special(ScreenKeyKind.Backspace, 1)],
        [
            ScreenKey.Special(ScreenKeyKind.Accents, 2), ScreenKey.Special(ScreenKeyKind.Space, 5), ScreenKey.Typing('.', '.'),
            ScreenKey.Special(ScreenKeyKind.Done, 2),
        ],
    ];

    /// <summary>What a key that types no character shows.</summary>
    public static string CaptionOf(ScreenKeyKind kind, bool accented) => kind switch
    {
        ScreenKeyKind.Shift => "\u21e7",
        ScreenKeyKind.Accents => accented ? "abc" : "\u00e0\u00e9",
        ScreenKeyKind.Space => "space",
        ScreenKeyKind.Backspace => "\u232b",
        ScreenKeyKind.Done => "Done",
        _ => "",
    };

    private static ImmutableArray<ScreenKey> Typed(string letters, string accented) =>
        [.. letters.Select((letter, i) => ScreenKey.Typing(letter, accented[i]))];
}
