using System.Text;

namespace PartyDeck.Platform.Text;

/// <summary>
/// Turns a line's items into a <see cref="TextLine"/>, optionally cut to end in an ellipsis: the items are put
/// in showing order by their direction levels, and each glyph is placed where the shaper put it.
/// </summary>
internal static class LineBuilder
{
    private static readonly ScannedText Nothing = new([], [], "");

    public static TextLine Build(string source, ScannedText text, LineSpan span, TextStyle style, float y) =>
        Build(source, text, span.First, span.End, Nothing, style, y);

    /// <summary>
    /// Keeps as much of the line as leaves room for the ellipsis within <paramref name="maxWidth"/>, cutting
    /// between characters in reading order and dropping the spaces before the cut. The ellipsis alone is kept
    /// if nothing else fits; it ends the line in reading order, so on the left of a right-to-left line.
    /// </summary>
    public static TextLine BuildCut(string source, ScannedText text, LineSpan span, ScannedText ellipsis, TextStyle style, float y,
        float maxWidth)
    {
        var items = text.Items;
        var scale = style.Font.StepScale(style.Size);
        var ellipsisPen = new Pen(scale, style.Spacing);
        foreach (var item in ellipsis.Items)
        {
            ellipsisPen.Place(item.Units);
        }

        var pen = new Pen(scale, style.Spacing);
        var cut = span.First;
        for (var k = span.First; k < span.End; k++)
        {
            if (items[k].Kind is not (ItemKind.Glyph or ItemKind.Space))
            {
                continue;
            }

            pen.Place(items[k].Units);
            if (items[k].Kind == ItemKind.Space)
            {
                continue;
            }

            if (pen.X + ellipsisPen.End > maxWidth)
            {
                break;
            }

            cut = k + 1;
            while (cut < span.End && items[cut].Kind == ItemKind.Mark)
            {
                cut++;
            }
        }

        return Build(source, text, span.First, cut, ellipsis, style, y);
    }

    private static TextLine Build(string source, ScannedText text, int first, int end, ScannedText suffix, TextStyle style, float y)
    {
        var count = end - first;
        var paragraph = count > 0 ? text.Items[first].ParagraphLevel : (byte)0;
        var levels = new byte[count + suffix.Items.Length];
        for (var i = 0; i < levels.Length; i++)
        {
            levels[i] = i < count ? text.Items[first + i].Level : paragraph;
        }

        var scale = style.Font.StepScale(style.Size);
        var pen = new Pen(scale, style.Spacing);
        var glyphs = new List<PlacedGlyph>();
        foreach (var i in Bidi.VisualOrder(levels))
        {
            var (from, item) = i < count ? (text, text.Items[first + i]) : (suffix, suffix.Items[i - count]);
            Place(from, item, ref pen, scale, glyphs);
        }

        var shown = new StringBuilder();
        foreach (var item in text.Items.AsSpan(first, count))
        {
            shown.Append(text.Shown, item.ShownStart, item.ShownLength);
        }

        foreach (var item in suffix.Items)
        {
            shown.Append(suffix.Shown, item.ShownStart, item.ShownLength);
        }

        var items = text.Items;
        var start = first < items.Length ? items[first].Index : source.Length;
        var length = end > first ? items[end - 1].Index + items[end - 1].Length - start : 0;
        return new TextLine(start, length, shown.ToString(), pen.End, y, glyphs);
    }

    private static void Place(ScannedText from, TextItem item, ref Pen pen, float scale, List<PlacedGlyph> placed)
    {
        var x = item.Kind switch
        {
            ItemKind.Glyph or ItemKind.Space => pen.Place(item.Units),
            ItemKind.Mark => pen.End,
            _ => float.NaN,
        };
        if (float.IsNaN(x))
        {
            return;
        }

        var advance = 0;
        foreach (var glyph in from.Glyphs.AsSpan(item.GlyphStart, item.GlyphCount))
        {
            if (glyph.Glyph != glyph.Font.SpaceGlyph)
            {
                placed.Add(new PlacedGlyph(glyph.Font, glyph.Glyph, x + ((advance + glyph.OffsetX) * scale), glyph.OffsetY * scale));
            }

            advance += glyph.Units;
        }
    }
}
