using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;

namespace PartyDeck.Desktop.Rendering;

/// <summary>
/// Where the caret blinks: the box of the focused field or text box, a few pixels round it for the edge it
/// draws. When the caret alone came or went, only this box is drawn again, a few hundred pixels where a whole
/// drawing of the menu is the window's.
/// </summary>
internal static class CaretBox
{
    /// <summary>The field's focus edge and smoothing reach this far beyond its box, in pixels.</summary>
    private const int Margin = 3;

    /// <summary>The box round the focused field or text box, within the window; null when nothing has the caret.</summary>
    public static PixelBox? Find(IReadOnlyList<SceneObject> order, int width, int height)
    {
        for (var i = 0; i < order.Count; i++)
        {
            var obj = order[i];
            if (obj.IsDestroyed || obj.GetComponent<UiRect>() is not { } place || !HasCaret(obj))
            {
                continue;
            }

            var rect = place.Rect;
            var box = new PixelBox(
                Math.Max(0, (int)MathF.Floor(rect.X) - Margin), Math.Max(0, (int)MathF.Floor(rect.Y) - Margin),
                Math.Min(width, (int)MathF.Ceiling(rect.Right) + Margin), Math.Min(height, (int)MathF.Ceiling(rect.Bottom) + Margin));
            return box.IsEmpty ? null : box;
        }

        return null;
    }

    private static bool HasCaret(SceneObject obj) =>
        obj.GetComponent<TextInputField>() is { IsFocused: true } || obj.GetComponent<TextArea>() is { IsFocused: true };
}
