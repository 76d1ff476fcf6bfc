using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Ui;

namespace PartyDeck.Desktop.Text;

/// <summary>
/// How a text label is set inside its box, as <see cref="LabelSetting"/> decides it: the screen and world text
/// renderers draw exactly this; tests that check a text fits its box should call it too.
/// </summary>
public static class LabelLayout
{
    public const float LetterSpacing = LabelSetting.LetterSpacing;

    /// <summary>Lays a label out in a box of boxWidth × boxHeight pixels, at pixelsPerUnit pixels per unit of its font size.</summary>
    public static TextBlock Layout(TextLabel label, float boxWidth, float boxHeight, float pixelsPerUnit) =>
        LabelSetting.Layout(label, boxWidth, boxHeight, pixelsPerUnit);

    /// <summary>
    /// A label set on a 3D object: its box is the world text's size in texture pixels at its pixels per
    /// unit, in which the label's font size is also given. What the card faces show.
    /// </summary>
    public static TextBlock Layout(TextLabel label, WorldText place)
    {
        ArgumentNullException.ThrowIfNull(place);
        return Layout(label, place.Size.X * place.PixelsPerUnit, place.Size.Y * place.PixelsPerUnit, 1f);
    }

    public static TextBlock Layout(string text, FontFace face, float pixelSize, float minPixelSize, float lineSpacing, bool wrap,
        float boxWidth, float boxHeight) =>
        LabelSetting.Layout(text, face, pixelSize, minPixelSize, lineSpacing, wrap, boxWidth, boxHeight);
}
