using System.Globalization;
using System.Text;

namespace PartyDeck.Platform.Text;

/// <summary>
/// User-perceived characters (Unicode's extended grapheme clusters): a letter with its accents, an emoji with
/// its skin tone or a whole family joined by zero-width joiners, a flag. Limits count these, so that a cut
/// never leaves half an emoji or an accent without its letter.
/// </summary>
public static class TextElements
{
    /// <summary>
    /// Unicode's stream-safe limit on combining marks in a row. Every mark is a glyph drawn each frame at the
    /// same spot, so a letter under thousands of stacked marks would only cost frames.
    /// </summary>
    public const int MaxMarksInRow = 30;

    /// <summary>
    /// The most code points one text element keeps. A letter under its stream-safe marks is 31 and the longest
    /// emoji sequences are 10, but nothing in Unicode bounds a cluster: 100,000 Hangul jamo, or a letter followed
    /// by as many vowel signs, are one. Past this the rest of the element is dropped, so a name (at most 20
    /// elements) never holds more than 640 code points, and laying it out stays cheap whatever was pasted.
    /// </summary>
    public const int MaxCodepoints = 32;

    /// <summary>The most bytes a code point takes in UTF-8.</summary>
    public const int MaxUtf8BytesPerCodepoint = 4;

    /// <summary>The most UTF-8 bytes a text of so many elements can hold: how far a paste into it need be read.</summary>
    public static int MaxUtf8Bytes(int elements) => (int)Math.Min(int.MaxValue, (long)elements * MaxCodepoints * MaxUtf8BytesPerCodepoint);

    public static int Count(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var count = 0;
        for (var index = 0; index < text.Length; index += StringInfo.GetNextTextElementLength(text, index))
        {
            count++;
        }

        return count;
    }

    /// <summary>Where the last text element starts, or the length for an empty text.</summary>
    public static int LastStart(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var last = 0;
        for (var index = 0; index < text.Length; index += StringInfo.GetNextTextElementLength(text, index))
        {
            last = index;
        }

        return text.Length == 0 ? 0 : last;
    }

    /// <summary>
    /// The first <paramref name="maxElements"/> text elements, each without the marks past <see cref="MaxMarksInRow"/>
    /// in a row and without its code points past <see cref="MaxCodepoints"/>. Linear in the text's length.
    /// </summary>
    public static string Cut(string text, int maxElements)
    {
        ArgumentNullException.ThrowIfNull(text);
        var kept = new StringBuilder(Math.Min(text.Length, 1024));
        var elements = 0;
        var marksInRow = 0;
        for (var index = 0; index < text.Length && elements < maxElements; elements++)
        {
            var end = index + StringInfo.GetNextTextElementLength(text, index);
            var codepoints = 0;
            while (index < end)
            {
                Rune.DecodeFromUtf16(text.AsSpan(index, end - index), out var rune, out var length);
                marksInRow = IsMark(rune) ? marksInRow + 1 : 0;
                if (marksInRow <= MaxMarksInRow && codepoints < MaxCodepoints)
                {
                    kept.Append(text, index, length);
                    codepoints++;
                }

                index += length;
            }
        }

        return kept.ToString();
    }

    /// <summary>A combining mark, drawn over the character before it.</summary>
    public static bool IsMark(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark
        && !InvisibleCharacters.IsDefaultIgnorable(rune.Value);
}
