using System.Globalization;
using System.Text;

namespace PartyDeck.Platform.Text;

/// <summary>
/// Right-to-left text, simplified from Unicode's bidirectional algorithm for names and card texts: the
/// paragraph's direction is that of its first strong character (left to right if it has none); each
/// character's level follows the rules for letters, numbers, separators between numbers, marks and neutrals;
/// a line is then shown by reversing every run of right-to-left levels, so Hebrew and Arabic read right to left
/// and numbers inside them stay left to right. Isolates (U+2066 to U+2069) are honoured: the game puts a name
/// it sets inside a sentence in one (<see cref="Isolate"/>), so the name keeps its direction and the sentence
/// its own. Explicit embeddings and overrides (U+202A to U+202E) are not applied: they show nothing and change
/// nothing, so a name cannot turn the text after it around. U+200E, U+200F and U+061C count as the strong
/// characters they stand for.
/// </summary>
public static class Bidi
{
    private const char FirstStrongIsolateMark = '\u2068';
    private const char PopIsolateMark = '\u2069';

    private static readonly CodepointRange[] RightToLeft =
    [
        new(0x0590, 0x05FF), new(0x07C0, 0x085F), new(0xFB1D, 0xFB4F), new(0x10800, 0x10FFF), new(0x1E800, 0x1EDFF),
        new(0x1EF00, 0x1EFFF),
    ];

    private static readonly CodepointRange[] Arabic =
    [
        new(0x0600, 0x07BF), new(0x0860, 0x08FF), new(0xFB50, 0xFDFF), new(0xFE70, 0xFEFF), new(0x1EE00, 0x1EEFF),
    ];

    /// <summary>
    /// A text to set inside a sentence of the game's, such as a player's name: unchanged if it has no
    /// right-to-left letters and no direction controls; otherwise in an isolate, without direction controls of
    /// its own, so a Hebrew or Arabic name reads right to left and the sentence round it left to right.
    /// </summary>
    public static string Isolate(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var needed = false;
        foreach (var rune in text.EnumerateRunes())
        {
            needed |= Classify(rune.Value) is BidiClass.Right or BidiClass.ArabicLetter || IsDirectionControl(rune.Value);
        }

        if (!needed)
        {
            return text;
        }

        var isolated = new StringBuilder(text.Length + 2).Append(FirstStrongIsolateMark);
        foreach (var rune in text.EnumerateRunes())
        {
            if (!IsDirectionControl(rune.Value))
            {
                isolated.Append(rune.ToString());
            }
        }

        return isolated.Append(PopIsolateMark).ToString();
    }

    internal static BidiClass Classify(int codepoint)
    {
        switch (codepoint)
        {
            case 0x200E:
                return BidiClass.Left;
            case 0x200F:
                return BidiClass.Right;
            case 0x061C:
                return BidiClass.ArabicLetter;
            case 0x2066:
                return BidiClass.LeftToRightIsolate;
            case 0x2067:
                return BidiClass.RightToLeftIsolate;
            case 0x2068:
                return BidiClass.FirstStrongIsolate;
            case 0x2069:
                return BidiClass.PopIsolate;
            case ',' or '.' or ':' or '/' or 0x00A0 or 0x060C:
                return BidiClass.CommonSeparator;
            case '+' or '-' or 0x2212:
                return BidiClass.NumberSeparator;
        }

        var rune = Rune.IsValid(codepoint) ? new Rune(codepoint) : Rune.ReplacementChar;
        var category = Rune.GetUnicodeCategory(rune);
        if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark)
        {
            return BidiClass.Mark;
        }

        if (category == UnicodeCategory.DecimalDigitNumber)
        {
            return codepoint is >= 0x0660 and <= 0x0669 ? BidiClass.ArabicNumber : BidiClass.EuropeanNumber;
        }

        if (CodepointRange.AnyContains(Arabic, codepoint))
        {
            return BidiClass.ArabicLetter;
        }

        if (CodepointRange.AnyContains(RightToLeft, codepoint))
        {
            return BidiClass.Right;
        }

        return category is UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
            or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter or UnicodeCategory.SpacingCombiningMark
            or UnicodeCategory.LetterNumber
            ? BidiClass.Left
            : BidiClass.Neutral;
    }

    /// <summary>The paragraph's level (0 left to right, 1 right to left) and each character's level in it.</summary>
    internal static byte Resolve(BidiClass[] types, byte[] levels)
    {
        var paragraph = FirstStrong(types, 0, types.Length) ?? 0;
        ResolveSpan(types, levels, 0, types.Length, paragraph, 0);
        return paragraph;
    }

    /// <summary>The order to show a line's characters in, left to right, from their levels.</summary>
    internal static int[] VisualOrder(ReadOnlySpan<byte> levels)
    {
        var order = new int[levels.Length];
        byte highest = 0;
        byte lowestOdd = byte.MaxValue;
        for (var i = 0; i < levels.Length; i++)
        {
            order[i] = i;
            highest = Math.Max(highest, levels[i]);
            if (levels[i] % 2 == 1)
            {
                lowestOdd = Math.Min(lowestOdd, levels[i]);
            }
        }

        for (var level = highest; level >= lowestOdd && level > 0; level--)
        {
            for (var i = 0; i < order.Length;)
            {
                if (levels[order[i]] < level)
                {
                    i++;
                    continue;
                }

                var end = i;
                while (end < order.Length && levels[order[end]] >= level)
                {
                    end++;
                }

                order.AsSpan(i, end - i).Reverse();
                i = end;
            }
        }

        return order;
    }

    /// <summary>
    /// Resolves the characters of one span at an embedding level: an isolate inside it counts as one neutral
    /// here and is resolved on its own, one or two levels up. Deeper than a name needs, isolates are flattened.
    /// </summary>
    private static void ResolveSpan(BidiClass[] types, byte[] levels, int start, int end, byte level, int depth)
    {
        var own = new List<int>(end - start);
        for (var i = start; i < end; i++)
        {
            own.Add(i);
            if (OpensIsolate(types[i]) && depth < 8)
            {
                var close = MatchingPop(types, i, end);
                var rightToLeft = types[i] == BidiClass.RightToLeftIsolate
                    || (types[i] == BidiClass.FirstStrongIsolate && FirstStrong(types, i + 1, close) == 1);
                var inner = (byte)(rightToLeft ? (level + 1) | 1 : (level + 2) & ~1);
                ResolveSpan(types, levels, i + 1, close, inner, depth + 1);
                i = close - 1;
            }
        }

        var span = new BidiClass[own.Count];
        for (var k = 0; k < span.Length; k++)
        {
            span[k] = OpensIsolate(types[own[k]]) || types[own[k]] == BidiClass.PopIsolate ? BidiClass.Neutral : types[own[k]];
        }

        var edge = level % 2 == 0 ? BidiClass.Left : BidiClass.Right;
        ResolveWeak(span, edge);
        ResolveNeutrals(span, edge);
        for (var k = 0; k < span.Length; k++)
        {
            levels[own[k]] = (level % 2, span[k]) switch
            {
                (0, BidiClass.Right) => (byte)(level + 1),
                (0, BidiClass.EuropeanNumber or BidiClass.ArabicNumber) => (byte)(level + 2),
                (1, BidiClass.Left or BidiClass.EuropeanNumber or BidiClass.ArabicNumber) => (byte)(level + 1),
                _ => level,
            };
        }
    }

    /// <summary>Where the isolate opened at <paramref name="open"/> ends: at its matching pop, or at the span's end.</summary>
    private static int MatchingPop(BidiClass[] types, int open, int end)
    {
        var depth = 0;
        for (var i = open + 1; i < end; i++)
        {
            if (OpensIsolate(types[i]))
            {
                depth++;
            }
            else if (types[i] == BidiClass.PopIsolate && depth-- == 0)
            {
                return i;
            }
        }

        return end;
    }

    /// <summary>0 or 1 for the first strong character of a span, isolates inside it skipped; null if it has none.</summary>
    private static byte? FirstStrong(BidiClass[] types, int start, int end)
    {
        for (var i = start; i < end; i++)
        {
            switch (types[i])
            {
                case BidiClass.Left:
                    return 0;
                case BidiClass.Right or BidiClass.ArabicLetter:
                    return 1;
                case var type when OpensIsolate(type):
                    i = MatchingPop(types, i, end);
                    break;
            }
        }

        return null;
    }

    /// <summary>Marks take the class before them, digits after Arabic letters become Arabic digits, separators between like numbers join them, and digits after left-to-right letters become left to right.</summary>
    private static void ResolveWeak(BidiClass[] types, BidiClass start)
    {
        var previous = start;
        var strong = start;
        for (var i = 0; i < types.Length; i++)
        {
            if (types[i] == BidiClass.Mark)
            {
                types[i] = previous;
            }

            if (types[i] is BidiClass.Left or BidiClass.Right or BidiClass.ArabicLetter)
            {
                strong = types[i];
            }
            else if (types[i] == BidiClass.EuropeanNumber && strong == BidiClass.ArabicLetter)
            {
                types[i] = BidiClass.ArabicNumber;
            }

            previous = types[i];
        }

        for (var i = 0; i < types.Length; i++)
        {
            if (types[i] == BidiClass.ArabicLetter)
            {
                types[i] = BidiClass.Right;
            }
        }

        for (var i = 1; i + 1 < types.Length; i++)
        {
            var (before, after) = (types[i - 1], types[i + 1]);
            if (before == after && (before == BidiClass.EuropeanNumber
                    ? types[i] is BidiClass.CommonSeparator or BidiClass.NumberSeparator
                    : before == BidiClass.ArabicNumber && types[i] == BidiClass.CommonSeparator))
            {
                types[i] = before;
            }
        }

        strong = start;
        for (var i = 0; i < types.Length; i++)
        {
            if (types[i] is BidiClass.CommonSeparator or BidiClass.NumberSeparator)
            {
                types[i] = BidiClass.Neutral;
            }
            else if (types[i] is BidiClass.Left or BidiClass.Right)
            {
                strong = types[i];
            }
            else if (types[i] == BidiClass.EuropeanNumber && strong == BidiClass.Left)
            {
                types[i] = BidiClass.Left;
            }
        }
    }

    /// <summary>A run of neutrals between two ends of one direction takes it (numbers count as right to left); otherwise the span's.</summary>
    private static void ResolveNeutrals(BidiClass[] types, BidiClass edge)
    {
        for (var i = 0; i < types.Length;)
        {
            if (types[i] != BidiClass.Neutral)
            {
                i++;
                continue;
            }

            var end = i;
            while (end < types.Length && types[end] == BidiClass.Neutral)
            {
                end++;
            }

            var before = i == 0 ? edge : Direction(types[i - 1]);
            var after = end == types.Length ? edge : Direction(types[end]);
            types.AsSpan(i, end - i).Fill(before == after ? before : edge);
            i = end;
        }
    }

    private static BidiClass Direction(BidiClass type) => type == BidiClass.Left ? BidiClass.Left : BidiClass.Right;

    private static bool IsDirectionControl(int codepoint) => codepoint is >= 0x202A and <= 0x202E or >= 0x2066 and <= 0x2069;

    private static bool OpensIsolate(BidiClass type) =>
        type is BidiClass.FirstStrongIsolate or BidiClass.LeftToRightIsolate or BidiClass.RightToLeftIsolate;
}
