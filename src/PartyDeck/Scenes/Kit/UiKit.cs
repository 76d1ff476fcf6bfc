using System.Numerics;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Ui;
using PartyDeck.Audio;

namespace PartyDeck.Scenes.Kit;

/// <summary>
/// Small builders for every screen's elements, in the <see cref="Theme"/>'s colours, so the screens read as
/// layout, not plumbing. An element is placed by anchors (an action on its <see cref="UiRect"/>) or from its
/// parent's top-left corner in canvas units.
/// </summary>
public static class UiKit
{
    /// <summary>Share of its size a placed label or a button's caption shrinks to before it is cut.</summary>
    public const float ShrinkShare = 0.6f;

    /// <summary>How far a window shade reaches past its screen, in canvas units: more than any window holds.</summary>
    private const float ShadeReach = 20000f;

    public static SceneObject Canvas(Scene scene)
    {
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        return canvas;
    }

    public static SceneObject Element(SceneObject parent, string name, Action<UiRect> place)
    {
        var obj = parent.Scene.CreateObject(name, parent);
        place(obj.AddComponent<UiRect>());
        return obj;
    }

    public static SceneObject At(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var obj = parent.Scene.CreateObject(name, parent);
        var rect = obj.AddComponent<UiRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.OffsetMin = new Vector2(x, y);
        rect.OffsetMax = new Vector2(x + width, y + height);
        return obj;
    }

    /// <summary>
    /// Placed like <see cref="At"/> on a parent whose layout was drawn <paramref name="designHeight"/> units tall.
    /// When the parent is taller (a portrait window), the element moves down by <paramref name="moveShare"/> of the
    /// extra height and grows by <paramref name="growShare"/> of it: 0 and 0 keep it by the top, 1 and 0 by the bottom.
    /// </summary>
    public static SceneObject AtTall(SceneObject parent, string name, float x, float y, float width, float height, float designHeight,
        float moveShare, float growShare)
    {
        var obj = parent.Scene.CreateObject(name, parent);
        var rect = obj.AddComponent<UiRect>();
        var bottomShare = moveShare + growShare;
        rect.AnchorMin = new Vector2(0f, moveShare);
        rect.AnchorMax = new Vector2(0f, bottomShare);
        rect.OffsetMin = new Vector2(x, y - (moveShare * designHeight));
        rect.OffsetMax = new Vector2(x + width, y + height - (bottomShare * designHeight));
        return obj;
    }

    /// <summary>
    /// One of several rows that share the parent's height evenly, so a taller parent spaces and sizes them alike;
    /// <paramref name="fill"/> is the share of a row's pitch its box takes, the rest is the gap below it, and the
    /// box keeps <paramref name="inset"/> units clear above and below within that.
    /// </summary>
    public static SceneObject Row(SceneObject parent, string name, float row, float rows, float fill, float x, float width, float inset = 0f)
    {
        var obj = parent.Scene.CreateObject(name, parent);
        var rect = obj.AddComponent<UiRect>();
        rect.AnchorMin = new Vector2(0f, row / rows);
        rect.AnchorMax = new Vector2(0f, (row + fill) / rows);
        rect.OffsetMin = new Vector2(x, inset);
        rect.OffsetMax = new Vector2(x + width, -inset);
        return obj;
    }

    /// <summary>A column of the parent from its left edge, as tall as the parent less the insets above and below.</summary>
    public static SceneObject Column(SceneObject parent, string name, float left, float right, float inset = 0f)
    {
        var obj = parent.Scene.CreateObject(name, parent);
        var rect = obj.AddComponent<UiRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(0f, 1f);
        rect.OffsetMin = new Vector2(left, inset);
        rect.OffsetMax = new Vector2(right, -inset);
        return obj;
    }

    /// <summary>A fixed-size box at a distance from the parent's left edge, centred on its height.</summary>
    public static SceneObject Middle(SceneObject parent, string name, float x, float width, float height)
    {
        var obj = parent.Scene.CreateObject(name, parent);
        obj.AddComponent<UiRect>().Centered(new Vector2(0f, 0.5f), new Vector2(width, height), new Vector2(x + (width * 0.5f), 0f));
        return obj;
    }

    public static SceneObject Fill(SceneObject parent, string name) => Element(parent, name, static r => r.Stretch(Vector2.Zero, Vector2.One));

    /// <summary>A framed sheet, as the menu's screens are.</summary>
    public static Panel Sheet(SceneObject obj)
    {
        var panel = Tile(obj, Theme.MenuSheet, Theme.SheetRadius);
        panel.BorderColor = Theme.SheetBorder;
        panel.BorderWidth = Theme.SheetBorderWidth;
        return panel;
    }

    /// <summary>A plain rounded fill: a row's back, a chip, a little card.</summary>
    public static Panel Tile(SceneObject obj, Rgba colour, float cornerRadius)
    {
        var panel = obj.AddComponent<Panel>();
        panel.Color = colour;
        panel.CornerRadius = cornerRadius;
        return panel;
    }

    /// <summary>A panel in play, with a fine border when it is nearly opaque; a blocking one takes every press on it.</summary>
    public static SceneObject Panel(SceneObject parent, string name, Action<UiRect> place, Rgba colour, bool blocks = false)
    {
        var obj = Element(parent, name, place);
        obj.AddComponent(new Panel
        {
            Color = colour,
            CornerRadius = Theme.CornerRadius,
            BorderColor = Theme.SheetBorder,
            BorderWidth = colour.A > 0.5f ? Theme.BorderWidth : 0f,
            BlocksPointer = blocks,
        });
        return obj;
    }

    /// <summary>A full-screen shade that catches every press while its dialog or panel shows.</summary>
    public static SceneObject Shade(SceneObject parent, string name)
    {
        var obj = Fill(parent, name);
        obj.AddComponent(new Panel { Color = Theme.Dim, BlocksPointer = true });
        return obj;
    }

    /// <summary>
    /// A shade made inside a screen that does not fill the window: it reaches far past the screen on every
    /// side, so it covers the window whatever its size, and what was drawn before it takes no press.
    /// </summary>
    public static SceneObject WindowShade(SceneObject parent, string name, Rgba colour)
    {
        var obj = Element(parent, name, static r => r.Stretch(Vector2.Zero, Vector2.One, -ShadeReach, -ShadeReach, -ShadeReach, -ShadeReach));
        obj.AddComponent(new Panel { Color = colour, BlocksPointer = true });
        return obj;
    }

    /// <summary>A label on an element; it wraps, and is cut with an ellipsis if it still does not fit.</summary>
    public static TextLabel Label(SceneObject obj, string text, float size, FontFace face = FontFace.Regular, TextAlign align = TextAlign.Center)
    {
        var label = obj.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Face = face;
        label.Align = align;
        label.Color = Theme.Text;
        return label;
    }

    /// <summary>A label that stays on one line: it shrinks to a minimum size and is then cut with an ellipsis.</summary>
    public static TextLabel Line(SceneObject obj, string text, float size, float minSize, FontFace face = FontFace.Regular, TextAlign align = TextAlign.Left)
    {
        var label = Label(obj, text, size, face, align);
        label.Wrap = false;
        label.MinFontSize = minSize;
        return label;
    }

    public static SceneObject LabelAt(SceneObject parent, string name, string text, float x, float y, float width, float height, float size,
        FontFace face = FontFace.Regular, TextAlign align = TextAlign.Center)
    {
        var obj = At(parent, name, x, y, width, height);
        Label(obj, text, size, face, align);
        return obj;
    }

    /// <summary>A label in an element of its own, placed by anchors; it shrinks a little before it is cut.</summary>
    public static TextLabel Label(SceneObject parent, string name, Action<UiRect> place, string text, float size,
        FontFace face = FontFace.Regular, TextAlign align = TextAlign.Center, Rgba? colour = null)
    {
        var label = Label(Element(parent, name, place), text, size, face, align);
        label.MinFontSize = MathF.Round(size * ShrinkShare);
        label.Color = colour ?? Theme.Text;
        return label;
    }

    /// <summary>A one-line text field in the theme's colours: gold-tinted until it takes the keyboard.</summary>
    public static TextInputField Field(SceneObject obj, float fontSize)
    {
        var field = obj.AddComponent<TextInputField>();
        field.FontSize = fontSize;
        field.Background = Theme.FieldBackground;
        field.FocusedBackground = Theme.FieldFocused;
        field.Accent = Theme.Gold;
        field.CornerRadius = Theme.ControlRadius;
        return field;
    }

    /// <summary>A button placed by anchors with a 24-unit caption: gold for the way on, glass for the way out.</summary>
    public static Button Button(SceneObject parent, string name, Action<UiRect> place, string text, bool primary, Key shortcut = Key.None)
    {
        var obj = Element(parent, name, place);
        var button = obj.AddComponent(new Button { CornerRadius = Theme.ControlRadius, Shortcut = shortcut });
        Label(obj, "Label", static r => r.Stretch(Vector2.Zero, Vector2.One, 8f, 4f, 8f, 4f), text, 24f, FontFace.Bold);
        Restyle(button, primary ? Theme.GoldButton : Theme.GlassButton);
        return button;
    }

    /// <summary>A gold call-to-action button with a one-line caption, placed from the parent's top-left corner.</summary>
    public static Button GoldButton(SceneObject parent, string name, string caption, float x, float y, float width, float height, float size = 24f) =>
        ButtonAt(parent, name, caption, x, y, width, height, size, Theme.GoldButton);

    /// <summary>A quiet translucent button with a one-line caption, placed from the parent's top-left corner.</summary>
    public static Button GlassButton(SceneObject parent, string name, string caption, float x, float y, float width, float height, float size = 22f) =>
        ButtonAt(parent, name, caption, x, y, width, height, size, Theme.GlassButton);

    /// <summary>Gives a button a look: its colours in each state and its caption's ink.</summary>
    public static void Restyle(Button button, ButtonLook look)
    {
        Paint(button, look);
        if (button.Owner.GetComponentInChildren<TextLabel>() is { } caption)
        {
            caption.Color = look.Caption;
        }
    }

    /// <summary>Makes an element that holds more than a caption (a row with its own labels) clickable, leaving its inks alone.</summary>
    public static Button Clickable(SceneObject obj, ButtonLook look)
    {
        var button = obj.AddComponent(new Button { CornerRadius = Theme.ControlRadius });
        Paint(button, look);
        return button;
    }

    private static void Paint(Button button, ButtonLook look)
    {
        button.Feedback = static () => Sounds.Raise(SoundCue.Click);
        button.Color = look.Face;
        button.HoverColor = look.Hover;
        button.PressedColor = look.Pressed;
        if (look.Disabled is { } disabled)
        {
            button.DisabledColor = disabled;
        }
    }

    /// <summary>Makes a placed element a button with a one-line caption in the look; its height rounds the corners.</summary>
    public static Button ButtonOn(SceneObject obj, string caption, float height, float size, ButtonLook look)
    {
        var button = obj.AddComponent<Button>();
        button.CornerRadius = MathF.Min(Theme.CornerRadius, height * 0.5f);
        Line(Fill(obj, "Caption"), caption, size, size * ShrinkShare, FontFace.Bold, TextAlign.Center);
        Restyle(button, look);
        return button;
    }

    private static Button ButtonAt(SceneObject parent, string name, string caption, float x, float y, float width, float height, float size,
        ButtonLook look) => ButtonOn(At(parent, name, x, y, width, height), caption, height, size, look);
}
