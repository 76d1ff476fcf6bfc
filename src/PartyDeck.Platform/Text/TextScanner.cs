using System.Globalization;
using System.Text;

namespace PartyDeck.Platform.Text;

/// <summary>
/// Turns a text into layout items: it splits the text into user-perceived characters, picks for each the
/// first of the face and its fallbacks that has it (the placeholder when none has), splits paragraphs at line
/// breaks, gives every character its direction (<see cref="Bidi"/>), and has HarfBuzz shape each run of one
/// font, one direction and one script, so that Arabic joins, marks sit where the font puts them and every
/// glyph comes with its real advance. The items stay in reading order; lines are put in showing order when built.
/// </summary>
internal static class TextScanner
{
    private const int ZeroWidthSpace = 0x200B;

    public static ScannedText Scan(string text, FontMetrics font)
    {
        var scan = new Builder(Collect(text, font));
        var start = 0;
        for (var k = 0; k <= scan.Entries.Count; k++)
        {
            if (k < scan.Entries.Count && scan.Entries[k].Kind != ItemKind.HardBreak)
            {
                continue;
            }

            var paragraph = scan.AddParagraph(start, k);
            if (k < scan.Entries.Count)
            {
                scan.AddBare(k, paragraph);
            }

            start = k + 1;
        }

        return scan.Result();
    }

    /// <summary>
    /// The characters to lay out, each with its font; controls are left out, and so are marks past the stream-safe
    /// limit and the code points of a text element past <see cref="TextElements.MaxCodepoints"/>, so that however a
    /// text was made, laying it out costs at most that many glyphs per element.
    /// </summary>
    private static List<Entry> Collect(string text, FontMetrics font)
    {
        var entries = new List<Entry>(Math.Min(text.Length, 1024));
        var marksInRow = 0;
        for (var index = 0; index < text.Length;)
        {
            var end = index + StringInfo.GetNextTextElementLength(text, index);
            if (FontOf(text, index, end, font) is not { } drawnBy)
            {
                entries.Add(new Entry(ItemKind.Glyph, font.Placeholder, font.Placeholder, index, end - index, font, BidiClass.Neutral,
                    ShapingScripts.Any, false));
                (marksInRow, index) = (0, end);
                continue;
            }

            var inElement = 0;
            for (var at = index; at < end && inElement < TextElements.MaxCodepoints; inElement++)
            {
                // A lone surrogate decodes as U+FFFD and is drawn as that.
                Rune.DecodeFromUtf16(text.AsSpan(at, end - at), out var rune, out var length);
                if (Classify(rune) is { } kind)
                {
                    marksInRow = kind == ItemKind.Mark ? marksInRow + 1 : 0;
                    if (kind != ItemKind.Mark || marksInRow <= TextElements.MaxMarksInRow)
                    {
                        var drawn = Drawn(rune, kind);
                        entries.Add(new Entry(kind, drawn, drawn, at, length, drawnBy, Bidi.Classify(rune.Value), ShapingScripts.Of(rune),
                            IsDash(rune.Value)));
                    }
                }
                else if (InvisibleCharacters.IsDefaultIgnorable(rune.Value))
                {
                    // Shaped but never shown: joiners steer Arabic joining, direction marks the direction.
                    entries.Add(new Entry(ItemKind.Glyph, rune.Value, -1, at, length, drawnBy, Bidi.Classify(rune.Value), ShapingScripts.Any,
                        false));
                }

                at += length;
            }

            index = end;
        }

        return entries;
    }

    /// <summary>
    /// The face that draws a user-perceived character: the one that has its first visible character, or the
    /// colour emoji font for an emoji sequence whose first character it has (a heart asked for as an emoji, a
    /// keycap, a flag, a skin tone, a ZWJ family), so the sequence is one picture, and for a character shown as an
    /// emoji by default (a smiley typed alone); null if no font has it.
    /// </summary>
    private static FontMetrics? FontOf(string text, int index, int end, FontMetrics font)
    {
        for (var at = index; at < end;)
        {
            Rune.DecodeFromUtf16(text.AsSpan(at, end - at), out var rune, out var length);
            if (Classify(rune) is ItemKind.Glyph or ItemKind.Mark)
            {
                var first = Drawn(rune, ItemKind.Glyph);
                var element = text.AsSpan(index, end - index);
                var asksForEmoji = EmojiSequences.IsSequence(element) || EmojiPresentation.IsDefault(first, element);
                return (asksForEmoji ? font.EmojiFontFor(first) : null) ?? font.FontFor(first);
            }

            at += length;
        }

        return font;
    }

    /// <summary>What the character does in a line; null for characters that show nothing (controls, format characters).</summary>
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

        if (InvisibleCharacters.IsDefaultIgnorable(rune.Value))
        {
            return null;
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

    // Every kind of space is shaped as the plain space, which every face has.
    private static int Drawn(Rune rune, ItemKind kind) =>
        kind == ItemKind.Space || Rune.GetUnicodeCategory(rune) == UnicodeCategory.SpaceSeparator ? ' ' : rune.Value;

    private static bool IsDash(int codepoint) => codepoint is '-' or 0x2010 or 0x2012 or 0x2013 or 0x2014;

    /// <summary>A character to lay out: its kind, what is shaped and what is shown for it (-1: nothing), where it came from, its font, direction and script.</summary>
    private readonly record struct Entry(ItemKind Kind, int Shaped, int Shown, int Index, int Length, FontMetrics Font, BidiClass Bidi,
        int Script, bool Dash);

    /// <summary>The items, glyphs and shown text of one scan as they are built.</summary>
    private sealed class Builder(List<Entry> entries)
    {
        private readonly List<TextItem> items = new(entries.Count);
        private readonly List<ShapedGlyph> glyphs = new(entries.Count);
        private readonly StringBuilder shown = new(entries.Count);

        public List<Entry> Entries => entries;

        public ScannedText Result() => new([.. items], [.. glyphs], shown.ToString());

        /// <summary>Lays out the entries of one paragraph, run by run; returns its level.</summary>
        public byte AddParagraph(int first, int end)
        {
            var types = new BidiClass[end - first];
            for (var k = first; k < end; k++)
            {
                types[k - first] = entries[k].Bidi;
            }

            var levels = new byte[types.Length];
            var paragraph = Bidi.Resolve(types, levels);
            var runStart = first;
            var runScript = ShapingScripts.Any;
            for (var k = first; k < end; k++)
            {
                var entry = entries[k];
                if (entry.Kind == ItemKind.BreakHint)
                {
                    AddRun(runStart, k, levels[runStart - first], paragraph);
                    AddBare(k, paragraph);
                    (runStart, runScript) = (k + 1, ShapingScripts.Any);
                    continue;
                }

                if (k > runStart && (entry.Font != entries[runStart].Font || levels[k - first] != levels[runStart - first]
                        || (entry.Script != ShapingScripts.Any && runScript != ShapingScripts.Any && entry.Script != runScript)))
                {
                    AddRun(runStart, k, levels[runStart - first], paragraph);
                    (runStart, runScript) = (k, ShapingScripts.Any);
                }

                if (entry.Script != ShapingScripts.Any)
                {
                    runScript = entry.Script;
                }
            }

            if (runStart < end)
            {
                AddRun(runStart, end, levels[runStart - first], paragraph);
            }

            return paragraph;
        }

        /// <summary>An item without glyphs: a line break or a break hint.</summary>
        public void AddBare(int k, byte paragraph)
        {
            var entry = entries[k];
            items.Add(new TextItem(entry.Kind, 0, entry.Index, entry.Length, false, paragraph, paragraph, glyphs.Count, 0, shown.Length, 0));
        }

        /// <summary>Shapes entries first to end - 1, which share a font, a level and a script, and adds an item per cluster.</summary>
        private void AddRun(int first, int end, byte level, byte paragraph)
        {
            if (first >= end)
            {
                return;
            }

            var codepoints = new int[end - first];
            var clusters = new int[end - first];
            for (var k = first; k < end; k++)
            {
                (codepoints[k - first], clusters[k - first]) = (entries[k].Shaped, k);
            }

            var font = entries[first].Font;
            var shaped = Shaper.Shape(font, codepoints, clusters, level % 2 == 1);

            // Clusters in the order shown, then in reading order: a right-to-left run comes back reversed.
            var clustersShown = new List<(int Cluster, int Start, int Count)>();
            for (var g = 0; g < shaped.Count; g++)
            {
                if (clustersShown.Count > 0 && clustersShown[^1].Cluster == shaped[g].Cluster)
                {
                    clustersShown[^1] = clustersShown[^1] with { Count = clustersShown[^1].Count + 1 };
                }
                else
                {
                    clustersShown.Add((shaped[g].Cluster, g, 1));
                }
            }

            if (level % 2 == 1)
            {
                clustersShown.Reverse();
            }

            for (var c = 0; c < clustersShown.Count; c++)
            {
                var (cluster, start, count) = clustersShown[c];
                var next = c + 1 < clustersShown.Count ? clustersShown[c + 1].Cluster : end;
                AddItem(font, cluster, next, shaped.GetRange(start, count), level, paragraph);
            }
        }

        private void AddItem(FontMetrics font, int first, int end, List<ShaperGlyph> shaped, byte level, byte paragraph)
        {
            var glyphStart = glyphs.Count;
            var units = 0;
            foreach (var glyph in shaped)
            {
                // A mark that the font lacks comes back as its missing-glyph box: better no accent than a box on every letter.
                if (glyph.Glyph == 0)
                {
                    continue;
                }

                var advance = font.StepUnits(glyph.Advance);
                glyphs.Add(new ShapedGlyph(font, glyph.Glyph, advance, font.StepOffset(glyph.OffsetX), -font.StepOffset(glyph.OffsetY)));
                units += advance;
            }

            var shownStart = shown.Length;
            for (var k = first; k < end; k++)
            {
                if (entries[k].Shown >= 0)
                {
                    Append(new Rune(entries[k].Shown));
                }
            }

            var (head, last) = (entries[first], entries[end - 1]);
            items.Add(new TextItem(head.Kind, units, head.Index, last.Index + last.Length - head.Index, last.Dash, level, paragraph,
                glyphStart, glyphs.Count - glyphStart, shownStart, shown.Length - shownStart));
        }

        private void Append(Rune rune)
        {
            Span<char> utf16 = stackalloc char[2];
            shown.Append(utf16[..rune.EncodeToUtf16(utf16)]);
        }
    }
}
