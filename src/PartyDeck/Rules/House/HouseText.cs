using System.Globalization;
using System.Text;
using PartyDeck.Platform.Text;

namespace PartyDeck.Rules.House;

/// <summary>
/// What a house rule's texts may hold: at most so many user-perceived characters, line breaks in a body only,
/// and nothing that could hide or turn the text round it (control characters, direction overrides and
/// isolates) or stack a character without end.
/// </summary>
public static class HouseText
{
    public const int TitleMax = 30;
    public const int BodyMax = 300;
    public const int NameMax = 30;

    /// <summary>Longest user-perceived character, in UTF-16 units: room for the longest emoji sequences with their modifiers.</summary>
    public const int MaxCharacterLength = 32;

    /// <summary>Direction embeddings, overrides and isolates: a text that holds one could turn the rest of a line round.</summary>
    public static bool IsDirectionControl(Rune rune) => rune.Value is (>= 0x202A and <= 0x202E) or (>= 0x2066 and <= 0x2069);

    /// <summary>Why a text read from a file cannot be a house rule's, as words after "it has": null when it can.</summary>
    public static string? Problem(string text, int max, bool lineBreaks)
    {
        ArgumentNullException.ThrowIfNull(text);
        var rest = text.AsSpan();
        while (!rest.IsEmpty)
        {
            if (Rune.DecodeFromUtf16(rest, out var rune, out var used) != System.Buffers.OperationStatus.Done)
            {
                return "a broken character";
            }

            if (rune.Value == '\n' ? !lineBreaks : Rune.IsControl(rune))
            {
                return rune.Value == '\n' ? "a line break" : "a control character";
            }

            if (IsDirectionControl(rune) || Rune.GetUnicodeCategory(rune) is UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator)
            {
                return "a character that changes the direction or the lines of the text round it";
            }

            rest = rest[used..];
        }

        var elements = 0;
        for (var index = 0; index < text.Length; elements++)
        {
            var length = StringInfo.GetNextTextElementLength(text, index);
            if (length > MaxCharacterLength)
            {
                return "a character with more than " + MaxCharacterLength + " parts stacked on it";
            }

            index += length;
        }

        return elements > max ? $"more than {max} characters" : null;
    }

    /// <summary>A text from a file the game keeps, made as if it had been typed: what typing refuses left out, cut at the limit.</summary>
    public static string Clean(string text, int max, bool lineBreaks)
    {
        ArgumentNullException.ThrowIfNull(text);
        var kept = new StringBuilder(Math.Min(text.Length, max * 4));
        var rest = text.AsSpan();
        while (!rest.IsEmpty)
        {
            if (Rune.DecodeFromUtf16(rest, out var rune, out var used) == System.Buffers.OperationStatus.Done
                && (rune.Value == '\n' ? lineBreaks : !Rune.IsControl(rune)) && !IsDirectionControl(rune)
                && Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator))
            {
                kept.Append(rune.ToString());
            }

            rest = rest[used..];
        }

        return TextElements.Cut(kept.ToString(), max);
    }
}
