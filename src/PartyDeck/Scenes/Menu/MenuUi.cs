/*
 * Builds menu elements in layers: At and Fill create an object with its rectangle, Sheet and Label
 * add a look to an object that already exists, and the button builders combine these. GoldButton
 * and GlassButton both start from ButtonAt, which sets up the shape and caption, and then paint
 * the state colours from MenuLook.
 */
using System.Numerics;
using PartyDeck.Platform;

namespace PartyDeck.Scenes.Menu;

/// <summary>Small builders for the menu's UI elements, placed from their parent's top-left corner in canvas units.</summary>
internal static class MenuUi
{
    /// <summary>
    /// With both anchors at zero the offsets are plain positions, so the element keeps its size
    /// when the parent grows: x 20, y 28, width 130 and height 42 give corners (20, 28) and (150,
    /// 70).
    /// </summary>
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
    /// Anchored to opposite corners of the parent, so unlike At it follows the parent's size.
    /// </summary>
    public static SceneObject Fill(SceneObject parent, string name)
    {
        var obj = parent.Scene.CreateObject(name, parent);
        obj.AddComponent<UiRect>().Stretch(Vector2.Zero, Vector2.One);
        return obj;
    }

    public static Panel Sheet(SceneObject obj)
    {
        var panel = obj.AddComponent<Panel>();
        panel.Color = MenuLook.Sheet;
        panel.CornerRadius = MenuLook.SheetRadius;
        panel.BorderColor = MenuLook.SheetBorder;
        panel.BorderWidth = MenuLook.SheetBorderWidth;
        return panel;
    }

    public static TextLabel Label(SceneObject obj, string text, float size, FontFace face = FontFace.Regular, TextAlign align = TextAlign.Center)
    {
        var label = obj.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Face = face;
        label.Align = align;
        label.Color = MenuLook.Ink;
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

    /// <summary>
    /// Returns the object, not the label; a caller that wants to restyle the text fetches the
    /// TextLabel from it.
    /// </summary>
    public static SceneObject LabelAt(SceneObject parent, string name, string text, float x, float y, float width, float height, float size, FontFace face = FontFace.Regular, TextAlign align = TextAlign.Center)
    {
        var obj = At(parent, name, x, y, width, height);
        Label(obj, text, size, face, align);
        return obj;
    }

    /// <summary>A gold call-to-action button with a dark caption.</summary>
    public static Button GoldButton(SceneObject parent, string name, string caption, float x, float y, float width, float height, float size = 24f)
    {
        var button = ButtonAt(parent, name, caption, x, y, width, height, size);
        button.Color = MenuLook.Gold;
        button.HoverColor = MenuLook.GoldHover;
        button.PressedColor = MenuLook.GoldPressed;
        // The caption is found by the name ButtonAt gives it, so the two must change together or
        // this lookup fails. Label has already coloured it Ink, hence the override here.
        button.Owner.FindChild("Caption")!.GetComponent<TextLabel>()!.Color = MenuLook.Dark;
        return button;
    }

    /// <summary>A quiet translucent button with a light caption.</summary>
    public static Button GlassButton(SceneObject parent, string name, string caption, float x, float y, float width, float height, float size = 22f)
    {
        var button = ButtonAt(parent, name, caption, x, y, width, height, size);
        Glass(button);
        return button;
    }

    /// <summary>
    /// Repaints the button's four state colours only; a caption darkened by GoldButton would stay
    /// dark.
    /// </summary>
    public static void Glass(Button button)
    {
        button.Color = MenuLook.Glass;
        button.HoverColor = MenuLook.GlassHover;
        button.PressedColor = MenuLook.GlassPressed;
        button.DisabledColor = MenuLook.GlassDisabled;
    }

    private static Button ButtonAt(SceneObject parent, string name, string caption, float x, float y, float width, float height, float size)
    {
        var obj = At(parent, name, x, y, width, height);
        var button = obj.AddComponent<Button>();
        // Half the height caps the radius on low buttons: a height of 42 gets 14, a height of 20
        // gets 10.
        button.CornerRadius = MathF.Min(14f, height * 0.5f);
        var text = Fill(obj, "Caption");
        // The caption may shrink to three fifths of its size before it is cut, so 20 goes down to
        // 12.
        Line(text, caption, size, size * 0.6f, FontFace.Bold, TextAlign.Center);
        return button;
    }
}
