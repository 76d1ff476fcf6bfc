/*
 * Builds the game scene's panels, shades, labels and buttons as children of a given parent. Each
 * builder goes through Element, which creates the object and has the caller place it, and then
 * adds the visual component. Panel and Shade return the object, so more can be built inside it;
 * Label and Button return the component itself.
 */
using System.Numerics;
using PartyDeck.Platform;

namespace PartyDeck.Scenes.Game;

/// <summary>Small builders for the game scene's screen elements, so the screens read as layout, not plumbing.</summary>
internal static class UiKit
{
    public static SceneObject Element(SceneObject parent, string name, Action<UiRect> place)
    {
        var obj = parent.Scene.CreateObject(name, parent);
        // The action runs once, here, before the caller adds anything visible.
        place(obj.AddComponent<UiRect>());
        return obj;
    }

    public static SceneObject Panel(SceneObject parent, string name, Action<UiRect> place, Rgba colour, bool blocks = false)
    {
        var obj = Element(parent, name, place);
        // The border depends on the fill's alpha: 0.9 gets a 1.5 border, while 0.5 or less gets
        // none.
        obj.AddComponent(new Panel
        {
            Color = colour,
            CornerRadius = GameStyle.CornerRadius,
            BorderColor = GameStyle.PanelBorder,
            BorderWidth = colour.A > 0.5f ? 1.5f : 0f,
            BlocksPointer = blocks,
        });
        return obj;
    }

    /// <summary>A full-screen shade that catches every press while its dialog shows.</summary>
    public static SceneObject Shade(SceneObject parent, string name)
    {
        // Anchors from zero to one match the parent's size, so the shade covers the screen only
        // under a parent that does.
        var obj = Element(parent, name, static r => r.Stretch(Vector2.Zero, Vector2.One));
        obj.AddComponent(new Panel { Color = GameStyle.Dim, BlocksPointer = true });
        return obj;
    }

    public static TextLabel Label(SceneObject parent, string name, Action<UiRect> place, string text, float size,
        FontFace face = FontFace.Regular, TextAlign align = TextAlign.Center, Rgba? colour = null)
    {
        var obj = Element(parent, name, place);
        // The text may shrink to 60% of its size, rounded: 24 gives 14.4, so 14.
        return obj.AddComponent(new TextLabel
        {
            Text = text,
            FontSize = size,
            MinFontSize = MathF.Round(size * 0.6f),
            Face = face,
            Align = align,
            Color = colour ?? GameStyle.Text,
        });
    }

    public static Button Button(SceneObject parent, string name, Action<UiRect> place, string text, bool primary,
        Key shortcut = Key.None)
    {
        var obj = Element(parent, name, place);
        var button = obj.AddComponent(new Button
        {
            Color = primary ? GameStyle.Primary : GameStyle.Secondary,
            HoverColor = primary ? GameStyle.PrimaryHover : GameStyle.SecondaryHover,
            PressedColor = primary ? GameStyle.PrimaryPressed : GameStyle.SecondaryPressed,
            CornerRadius = 12f,
            Shortcut = shortcut,
        });
        // The caption is a child object, so its ink is chosen here, apart from the button's three
        // state colours.
        Label(obj, "Label", static r => r.Stretch(Vector2.Zero, Vector2.One, 8f, 4f, 8f, 4f), text, 24f, FontFace.Bold,
            colour: primary ? GameStyle.Ink : GameStyle.Text);
        return button;
    }
}
