namespace PartyDeck.Platform.Text;

/// <summary>
/// Lays text out exactly as the desktop draws it: word wrap, shrink-to-fit and ellipsis cuts. Run it when a
/// text, style or box changes and keep the <see cref="TextBlock"/>; nothing here is meant to run every frame.
/// </summary>
public static class TextLayout
{
    private const string Ellipsis = "\u2026";
    private const string AsciiEllipsis = "...";

    /// <summary>Wraps the text to lines no wider than <paramref name="maxWidth"/> where words allow; the height is unbounded.</summary>
    public static TextBlock Wrap(string text, TextStyle style, float maxWidth)
    {
        var scanned = TextScanner.Scan(text, style.Font);
        var spans = Break(scanned.Items, style, maxWidth);
        var block = Assemble(text, scanned, spans, style, false);
        return block with { Fits = block.Width <= maxWidth };
    }

    /// <summary>
    /// The largest size from the style's size down to <paramref name="minSize"/>, in steps of one pixel (and the
    /// minimum itself), at which the text fits the box, keeping every word whole where some size allows it (a long
    /// title shrinks onto its line rather than breaking after "Impersonat"). When it does not fit even at the
    /// minimum, it is laid out there with the lines that fit, the last of them ending in an ellipsis, and the result
    /// says it did not fit. A minimum of 0 or less means no shrinking. Without <paramref name="wrap"/> only line
    /// breaks in the text start lines.
    /// </summary>
    public static TextBlock Fit(string text, TextStyle style, float minSize, float boxWidth, float boxHeight, bool wrap = true)
    {
        var scanned = TextScanner.Scan(text, style.Font);
        var items = scanned.Items;
        var sizes = CandidateSizes(style.Size, minSize);
        var wrapWidth = wrap ? boxWidth : float.PositiveInfinity;

        var fitting = Largest(items, style, sizes, wrapWidth, boxWidth, boxHeight, wholeWords: true)
            ?? Largest(items, style, sizes, wrapWidth, boxWidth, boxHeight, wholeWords: false);
        if (fitting is { } found)
            return Assemble(text, scanned, found.Spans, style.At(sizes[found.At]), true);

        var smallest = style.At(sizes[^1]);
        return Truncate(text, scanned, Break(items, smallest, wrapWidth), smallest, boxWidth, MaxLines(smallest, boxHeight));
    }

    /// <summary>One line of text, cut with an ellipsis when wider than <paramref name="maxWidth"/> (player names and the like).</summary>
    public static TextBlock Ellipsize(string text, TextStyle style, float maxWidth)
    {
        var scanned = TextScanner.Scan(text, style.Font);
        var spans = Break(scanned.Items, style, float.PositiveInfinity);
        if (spans.Count == 1 && spans[0].Width <= maxWidth)
            return Assemble(text, scanned, spans, style, true);
        return Truncate(text, scanned, spans, style, maxWidth, 1);
    }

    /// <summary>The largest candidate size that fits, and its lines; smaller sizes never need more lines, so fitting is monotonic.</summary>
    private static (List<LineSpan> Spans, int At)? Largest(TextItem[] items, TextStyle style, List<float> sizes, float wrapWidth,
        float boxWidth, float boxHeight, bool wholeWords)
    {
        var low = 0;
        var high = sizes.Count;
        (List<LineSpan>, int)? fitting = null;
        while (low < high)
        {
            var mid = (low + high) / 2;
            var at = style.At(sizes[mid]);
            var spans = Break(items, at, wrapWidth);
            if (Fits(spans, at, boxWidth, boxHeight) && !(wholeWords && spans.Exists(s => s.SplitsWord)))
            {
                (fitting, high) = ((spans, mid), mid);
            }
            else
            {
                low = mid + 1;
            }
        }

        return fitting;
    }

    private static List<LineSpan> Break(TextItem[] items, TextStyle style, float maxWidth) =>
        LineBreaker.Break(items, style.Font.StepScale(style.Size), style.Spacing, maxWidth);

    private static bool Fits(List<LineSpan> spans, TextStyle style, float boxWidth, float boxHeight) =>
        spans.Count * style.LineStep <= boxHeight && spans.TrueForAll(s => s.Width <= boxWidth);

    private static List<float> CandidateSizes(float size, float minSize)
    {
        var min = minSize > 0 ? Math.Min(minSize, size) : size;
        var sizes = new List<float>();
        for (var s = size; s > min; s -= 1f)
            sizes.Add(s);
        sizes.Add(min);
        return sizes;
    }

    /// <summary>How many lines the box holds, at least one so that something is always shown.</summary>
    private static int MaxLines(TextStyle style, float boxHeight)
    {
        if (!(style.LineStep > 0))
            return int.MaxValue;
        var lines = (int)Math.Clamp(MathF.Floor(boxHeight / style.LineStep), 1f, int.MaxValue);
        while (lines > 1 && lines * style.LineStep > boxHeight)
            lines--;
        return lines;
    }

    private static TextBlock Truncate(string text, ScannedText scanned, List<LineSpan> spans, TextStyle style, float maxWidth,
        int maxLines)
    {
        var ellipsis = TextScanner.Scan(style.Font.Resolve(Ellipsis[0]) == Ellipsis[0] ? Ellipsis : AsciiEllipsis, style.Font);
        var dropped = spans.Count > maxLines;
        var kept = Math.Min(spans.Count, maxLines);
        var lines = new TextLine[kept];
        var truncated = dropped;
        for (var i = 0; i < kept; i++)
        {
            var y = i * style.LineStep;
            var cut = spans[i].Width > maxWidth || (dropped && i == kept - 1);
            lines[i] = cut
                ? LineBuilder.BuildCut(text, scanned, spans[i], ellipsis, style, y, maxWidth)
                : LineBuilder.Build(text, scanned, spans[i], style, y);
            truncated |= cut;
        }

        return new TextBlock(text, style, lines, false, truncated);
    }

    private static TextBlock Assemble(string text, ScannedText scanned, List<LineSpan> spans, TextStyle style, bool fits)
    {
        var lines = new TextLine[spans.Count];
        for (var i = 0; i < spans.Count; i++)
            lines[i] = LineBuilder.Build(text, scanned, spans[i], style, i * style.LineStep);
        return new TextBlock(text, style, lines, fits, false) { SplitsWord = spans.Exists(s => s.SplitsWord) };
    }
}
