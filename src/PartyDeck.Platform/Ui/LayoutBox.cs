using System.Numerics;
using PartyDeck.Platform.Scenes;

namespace PartyDeck.Platform.Ui;

/// <summary>
/// Sets the element's <see cref="TextLabel"/> in a box of <see cref="Size"/> pixels, whatever the element's
/// size, with its font sizes in those same pixels, and shows that layout scaled to fit the element. The lines
/// break where they would in that box: a screen element showing what a label elsewhere (a card's face) will
/// show keeps its line breaks at every window size.
/// </summary>
public sealed class LayoutBox : Component
{
    private Vector2 size = new(100f, 100f);
    private Vector2 padding;

    public Vector2 Size
    {
        get => size;
        set
        {
            if (size != value)
            {
                size = value;
                MarkSceneChanged();
            }
        }
    }

    /// <summary>Canvas units kept clear inside the element's rectangle, across and down, before the box is fitted in.</summary>
    public Vector2 Padding
    {
        get => padding;
        set
        {
            if (padding != value)
            {
                padding = value;
                MarkSceneChanged();
            }
        }
    }

    /// <summary>
    /// The box an element's label is set in, in its own units, and where and how large it shows: the element's
    /// <see cref="LayoutBox"/> fitted into its rectangle, or else the rectangle itself in canvas units.
    /// </summary>
    public static (Vector2 Size, ScreenRect Shown, float Scale) For(SceneObject element)
    {
        ArgumentNullException.ThrowIfNull(element);
        var place = element.GetComponent<UiRect>();
        var rect = place?.Rect ?? default;
        if (element.GetComponent<LayoutBox>() is { } box)
        {
            var inset = box.Padding * (place?.Scale ?? 1f);
            var inner = new ScreenRect(rect.X + inset.X, rect.Y + inset.Y, MathF.Max(1f, rect.Width - (2f * inset.X)), MathF.Max(1f, rect.Height - (2f * inset.Y)));
            var (shown, scale) = box.Place(inner);
            return (box.Size, shown, scale);
        }

        var s = place?.Scale ?? 1f;
        return (new Vector2(rect.Width / s, rect.Height / s), rect, s);
    }

    /// <summary>Pixels on screen per pixel of the box, and where the box lies in the element's rectangle (centred).</summary>
    public (ScreenRect Box, float Scale) Place(in ScreenRect rect)
    {
        var scale = MathF.Max(1e-4f, MathF.Min(rect.Width / MathF.Max(1f, size.X), rect.Height / MathF.Max(1f, size.Y)));
        var (width, height) = (size.X * scale, size.Y * scale);
        return (new ScreenRect(rect.X + ((rect.Width - width) * 0.5f), rect.Y + ((rect.Height - height) * 0.5f), width, height), scale);
    }
}
