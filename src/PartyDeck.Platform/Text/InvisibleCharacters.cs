using System.Text;

namespace PartyDeck.Platform.Text;

/// <summary>Characters that show nothing of their own: spaces, controls, joiners, direction marks and the like.</summary>
public static class InvisibleCharacters
{
    /// <summary>Unicode's default-ignorable code points, which text engines hide unless a font gives them a glyph.</summary>
    private static readonly CodepointRange[] DefaultIgnorable =
    [
        new(0x00AD, 0x00AD), new(0x034F, 0x034F), new(0x061C, 0x061C), new(0x115F, 0x1160), new(0x17B4, 0x17B5),
        new(0x180B, 0x180F), new(0x200B, 0x200F), new(0x202A, 0x202E), new(0x2060, 0x206F), new(0x3164, 0x3164),
        new(0xFE00, 0xFE0F), new(0xFEFF, 0xFEFF), new(0xFFA0, 0xFFA0), new(0xFFF0, 0xFFF8), new(0x1BCA0, 0x1BCA3),
        new(0x1D173, 0x1D17A), new(0xE0000, 0xE0FFF),
    ];

    private const int BlankBraillePattern = 0x2800;

    public static bool IsDefaultIgnorable(int codepoint) => CodepointRange.AnyContains(DefaultIgnorable, codepoint);

    /// <summary>
    /// Whether a character shows nothing by itself: white space of any kind, a control or format character,
    /// another default-ignorable one (zero-width spaces and joiners, direction marks, variation selectors,
    /// Hangul fillers) or the blank braille pattern.
    /// </summary>
    public static bool IsInvisible(Rune rune) =>
        Rune.IsWhiteSpace(rune) || Rune.IsControl(rune) || IsDefaultIgnorable(rune.Value) || rune.Value == BlankBraillePattern
        || Rune.GetUnicodeCategory(rune) == System.Globalization.UnicodeCategory.Format;

    /// <summary>
    /// Whether a text has no visible base character: empty, invisible characters only, or combining marks with
    /// nothing to sit on (an acute accent alone, Hebrew or Arabic points alone, a space under an accent), which
    /// at best float over an empty place.
    /// </summary>
    public static bool ShowsNothing(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        foreach (var rune in text.EnumerateRunes())
        {
            if (IsVisibleBase(rune))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A character that shows by itself: neither invisible nor a mark that belongs to a character before it.</summary>
    public static bool IsVisibleBase(Rune rune) => !IsInvisible(rune) && !IsCombiningMark(rune);

    /// <summary>A mark of any kind, spacing vowel signs included: a character that belongs to the base before it.</summary>
    private static bool IsCombiningMark(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is System.Globalization.UnicodeCategory.NonSpacingMark
            or System.Globalization.UnicodeCategory.SpacingCombiningMark or System.Globalization.UnicodeCategory.EnclosingMark;
}
