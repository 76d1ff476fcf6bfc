namespace PartyDeck.Platform.Text;

/// <summary>
/// Greedy word wrap. A line breaks at the last space or after the last dash that keeps it within the width;
/// a word that is wider than a whole line is split between characters. Every line holds at least one glyph,
/// so a glyph wider than the line still makes progress.
/// </summary>
internal static class LineBreaker
{
    public static List<LineSpan> Break(ReadOnlySpan<TextItem> items, float scale, float spacing, float maxWidth)
    {
        var lines = new List<LineSpan>();
        var start = 0;
        while (start >= 0)
        {
            lines.Add(NextLine(items, start, scale, spacing, maxWidth, out var next));
            start = next;
        }

        return lines;
    }

    /// <summary>Lays one line from <paramref name="first"/>; <paramref name="next"/> is where the following line starts, -1 at the end.</summary>
    private static LineSpan NextLine(ReadOnlySpan<TextItem> items, int first, float scale, float spacing, float maxWidth,
        out int next)
    {
        var pen = new Pen(scale, spacing);
        var contentEnd = first;
        var contentWidth = 0f;
        var hasContent = false;
        var afterGlyph = false;
        LineSpan? lastBreak = null;
        var resumeAt = 0;

        for (var k = first; k < items.Length; k++)
        {
            var item = items[k];
            switch (item.Kind)
            {
                case ItemKind.HardBreak:
                    next = k + 1;
                    return new LineSpan(first, contentEnd, contentWidth);
                case ItemKind.Mark:
                    if (afterGlyph)
                        contentEnd = k + 1;
                    continue;
                case ItemKind.BreakHint:
                    if (hasContent)
                        (lastBreak, resumeAt) = (new LineSpan(first, contentEnd, contentWidth), k + 1);
                    continue;
                case ItemKind.Space:
                    if (afterGlyph)
                        (lastBreak, resumeAt) = (new LineSpan(first, contentEnd, contentWidth), k);
                    pen.Place(item.Units);
                    afterGlyph = false;
                    continue;
            }

            var probe = pen;
            probe.Place(item.Units);
            if (hasContent && probe.End > maxWidth)
            {
                if (lastBreak is { } soft)
                {
                    next = SkipSpaces(items, resumeAt);
                    return soft;
                }

                next = k;
                return new LineSpan(first, contentEnd, contentWidth, SplitsWord: true);
            }

            pen = probe;
            contentEnd = k + 1;
            contentWidth = pen.End;
            if (hasContent && item.BreakAfter)
                (lastBreak, resumeAt) = (new LineSpan(first, contentEnd, contentWidth), k + 1);
            hasContent = true;
            afterGlyph = true;
        }

        next = -1;
        return new LineSpan(first, contentEnd, contentWidth);
    }

    private static int SkipSpaces(ReadOnlySpan<TextItem> items, int k)
    {
        while (k < items.Length && items[k].Kind is ItemKind.Space or ItemKind.BreakHint)
            k++;
        return k;
    }
}
