/*
 * Turns scanned items into positioned glyphs with a pen that moves along the line by each item's
 * step units. Both entry points end in the private Build, which places the kept items and then a
 * suffix with one pen, so an ellipsis continues where the text stopped. BuildCut first measures
 * with pens of the same scale and spacing, to find the item to cut at.
 */
using System.Text;

namespace PartyDeck.Platform.Text;

/// <summary>Turns a line's items into a <see cref="TextLine"/>, optionally cut to end in an ellipsis.</summary>
internal static class LineBuilder
{
    public static TextLine Build(string source, ReadOnlySpan<TextItem> items, LineSpan span, TextStyle style, float y) =>
        Build(source, items, span.First, span.End, [], style, y);

    /// <summary>
    /// Keeps as much of the line as leaves room for the ellipsis within <paramref name="maxWidth"/>, cutting
    /// between characters and dropping the spaces before the cut. The ellipsis alone is kept if nothing else fits.
    /// </summary>
    public static TextLine BuildCut(string source, ReadOnlySpan<TextItem> items, LineSpan span, ReadOnlySpan<TextItem> ellipsis,
        TextStyle style, float y, float maxWidth)
    {
        var scale = style.Font.StepScale(style.Size);
        var ellipsisPen = new Pen(scale, style.Spacing);
        foreach (var item in ellipsis)
            ellipsisPen.Place(item.Units);

        var pen = new Pen(scale, style.Spacing);
        // If not even the first glyph fits, the cut stays here and the kept range is empty.
        var cut = span.First;
        for (var k = span.First; k < span.End; k++)
        {
            if (items[k].Kind is not (ItemKind.Glyph or ItemKind.Space))
                continue;
            pen.Place(items[k].Units);
            // A space moves the pen but not the cut: if "ab cd" overflows at "c", the cut stays
            // after "b".
            if (items[k].Kind == ItemKind.Space)
                continue;
            if (pen.X + ellipsisPen.End > maxWidth)
                break;
            // Marks go with the glyph before them, so the cut never parts a letter from its
            // accents.
            cut = k + 1;
            while (cut < span.End && items[cut].Kind == ItemKind.Mark)
                cut++;
        }

        return Build(source, items, span.First, cut, ellipsis, style, y);
    }

    private static TextLine Build(string source, ReadOnlySpan<TextItem> items, int first, int end, ReadOnlySpan<TextItem> suffix,
        TextStyle style, float y)
    {
        var pen = new Pen(style.Font.StepScale(style.Size), style.Spacing);
        var glyphs = new List<PlacedGlyph>();
        var text = new StringBuilder();
        foreach (var item in items[first..end])
            Place(item, ref pen, glyphs, text);
        foreach (var item in suffix)
            Place(item, ref pen, glyphs, text);

        // A line that starts past the last item sits at the end of the source. The length counts
        // source characters and leaves the suffix out.
        var start = first < items.Length ? items[first].Index : source.Length;
        var length = end > first ? items[end - 1].Index + items[end - 1].Length - start : 0;
        return new TextLine(start, length, text.ToString(), pen.End, y, glyphs);
    }

    private static void Place(TextItem item, ref Pen pen, List<PlacedGlyph> glyphs, StringBuilder text)
    {
        // A mark sits at the pen's end without advancing it; breaks and break hints yield NaN and
        // leave no trace.
        var x = item.Kind switch
        {
            ItemKind.Glyph or ItemKind.Space => pen.Place(item.Units),
            ItemKind.Mark => pen.End,
            _ => float.NaN,
        };
        if (float.IsNaN(x))
            return;

        Span<char> utf16 = stackalloc char[2];
        text.Append(utf16[..new Rune(item.Codepoint).EncodeToUtf16(utf16)]);
        // A no-break space is a Glyph drawn as ' ', so it needs the second test to stay out of the
        // glyph list.
        if (item.Kind != ItemKind.Space && item.Codepoint != ' ')
            glyphs.Add(new PlacedGlyph(item.Codepoint, x));
    }
}
