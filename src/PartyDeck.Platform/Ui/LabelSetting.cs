using PartyDeck.Platform.Text;

namespace PartyDeck.Platform.Ui;

/// <summary>
/// How a text label is set inside its box, the one place that decides it: the label's face, its size in
/// pixels, no extra letter spacing, its line spacing, wrapped when asked, shrunk no further than its minimum
/// size and cut with an ellipsis if it still does not fit. The desktop draws exactly this, and a text box
/// places its caret by it.
/// </summary>
public static class LabelSetting
{
    public const float LetterSpacing = 0f;

    /// <summary>Lays a label out in a box of boxWidth × boxHeight pixels, at pixelsPerUnit pixels per unit of its font size.</summary>
    public static TextBlock Layout(TextLabel label, float boxWidth, float boxHeight, float pixelsPerUnit)
    {
        ArgumentNullException.ThrowIfNull(label);
        return Layout(label.Text, label.Face, label.FontSize * pixelsPerUnit, label.MinFontSize * pixelsPerUnit,
            label.LineSpacing, label.Wrap, boxWidth, boxHeight);
    }

    public static TextBlock Layout(string text, FontFace face, float pixelSize, float minPixelSize, float lineSpacing, bool wrap,
        float boxWidth, float boxHeight)
    {
        var style = new TextStyle(Fonts.Get(face), MathF.Max(1f, pixelSize), LetterSpacing, lineSpacing > 0f ? lineSpacing : 1f);
        return TextLayout.Fit(text, style, minPixelSize, MathF.Max(1f, boxWidth), MathF.Max(1f, boxHeight), wrap);
    }

    /// <summary>
    /// A field's line while it is typed into: its text as <see cref="Layout(string, FontFace, float, float, float, bool, float, float)"/>
    /// sets it on one line, or, when that is too long for the box, its end after an ellipsis, with as many whole
    /// characters as fit, so what is typed and the caret after it stay in view.
    /// </summary>
    public static TextBlock LayoutEnd(string text, FontFace face, float pixelSize, float boxWidth, float boxHeight)
    {
        ArgumentNullException.ThrowIfNull(text);
        var whole = Layout(text, face, pixelSize, 0f, 1f, false, boxWidth, boxHeight);
        if (!whole.Truncated)
        {
            return whole;
        }

        // The fewest characters dropped from the front that leave the rest fitting after the ellipsis.
        var starts = System.Globalization.StringInfo.ParseCombiningCharacters(text);
        var (fits, cut) = (starts.Length, 1);
        TextBlock? best = null;
        while (cut < fits)
        {
            var middle = (cut + fits) / 2;
            var end = Layout(Ellipsis + text[starts[middle]..], face, pixelSize, 0f, 1f, false, boxWidth, boxHeight);
            if (end.Truncated)
            {
                cut = middle + 1;
            }
            else
            {
                (fits, best) = (middle, end);
            }
        }

        return best ?? Layout(Ellipsis, face, pixelSize, 0f, 1f, false, boxWidth, boxHeight);
    }

    private const string Ellipsis = "\u2026";
}
