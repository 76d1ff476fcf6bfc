using System.Globalization;
using System.Text;

namespace PartyDeck.Platform.Text;

/// <summary>Turns a text into layout items, codepoint by codepoint (surrogate pairs as one).</summary>
internal static class TextScanner
{
    private const int ZeroWidthSpace = 0x200B;

    /// <summary>
    /// Unicode's stream-safe limit on combining marks in a row. Every mark is a glyph drawn each frame at the
    /// same spot, so a name of thousands of stacked marks from a hand-edited file would only cost frames.
    /// </summary>
    private const int MaxMarksInRow = 30;

    public static TextItem[] Scan(string text, FontMetrics font)
    {
        var items = new List<TextItem>(text.Length);
        var marksInRow = 0;
        for (var index = 0; index < text.Length;)
        {
            // A lone surrogate decodes as U+FFFD and is drawn as the placeholder.
            Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out var length);
            if (Classify(rune) is { } kind)
            {
                marksInRow = kind == ItemKind.Mark ? marksInRow + 1 : 0;

                // A mark the atlas lacks is dropped: a placeholder over every accented letter reads worse than none.
                var drawn = Drawn(rune, kind, font);
                if (kind != ItemKind.Mark || (drawn == rune.Value && marksInRow <= MaxMarksInRow))
                    items.Add(new TextItem(kind, drawn, Units(kind, drawn, font), index, length, IsDash(rune.Value)));
            }

            index += length;
        }

        return [.. items];
    }

    /// <summary>What the character does in a line; null for characters that show nothing (controls, format marks).</summary>
    private static ItemKind? Classify(Rune rune)
    {
        switch (rune.Value)
        {
            case '\n' or 0x2028 or 0x2029:
                return ItemKind.HardBreak;
            case '\t':
                return ItemKind.Space;
            case ZeroWidthSpace:
                return ItemKind.BreakHint;
            case 0x00A0 or 0x2007 or 0x202F:
                return ItemKind.Glyph;
        }

        return Rune.GetUnicodeCategory(rune) switch
        {
            UnicodeCategory.SpaceSeparator => ItemKind.Space,
            UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark => ItemKind.Mark,
            UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator => null,
            _ => ItemKind.Glyph,
        };
    }

    // Every kind of space is drawn as the plain space, which the atlas always holds.
    private static int Drawn(Rune rune, ItemKind kind, FontMetrics font) => kind switch
    {
        ItemKind.Space => ' ',
        ItemKind.Glyph when Rune.GetUnicodeCategory(rune) == UnicodeCategory.SpaceSeparator => ' ',
        ItemKind.Glyph or ItemKind.Mark => font.Resolve(rune.Value),
        _ => rune.Value,
    };

    private static int Units(ItemKind kind, int drawn, FontMetrics font) =>
        kind is ItemKind.Glyph or ItemKind.Space ? font.StepUnits(drawn) : 0;

    private static bool IsDash(int codepoint) => codepoint is '-' or 0x2010 or 0x2012 or 0x2013 or 0x2014;
}
