/*
 * Makes a canvas, a text label or a captioned button for a development scene, each as a new object
 * with its components already attached. The canvas comes first, since Label and Button hang their
 * object under the parent they are given and add the caller's UiRect to it as its place.
 */
using System.Numerics;
using PartyDeck.Platform;

namespace PartyDeck.Dev;

/// <summary>Small builders for the development scenes' screen elements.</summary>
internal static class DevUi
{
    public static SceneObject Canvas(Scene scene)
    {
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        return canvas;
    }

    public static TextLabel Label(Scene scene, SceneObject parent, string name, string text, UiRect place, float size,
        FontFace face = FontFace.Regular)
    {
        var obj = scene.CreateObject(name, parent);
        obj.AddComponent(place);
        return obj.AddComponent(new TextLabel { Text = text, FontSize = size, Face = face, Color = Rgba.White });
    }

    public static Button Button(Scene scene, SceneObject parent, string name, string text, UiRect place)
    {
        var obj = scene.CreateObject(name, parent);
        obj.AddComponent(place);
        var button = obj.AddComponent(new Button
        {
            Color = new Rgba(0.96f, 0.73f, 0.22f),
            HoverColor = new Rgba(1f, 0.82f, 0.36f),
            PressedColor = new Rgba(0.84f, 0.6f, 0.14f),
            CornerRadius = 16f,
        });
        // The caption is a child with its own rect, stretched from corner to corner, so it follows
        // whatever place the button gets; Wrap is off, so a long text stays on one line.
        var caption = scene.CreateObject(name + " Text", obj);
        caption.AddComponent(new UiRect().Stretch(Vector2.Zero, Vector2.One));
        caption.AddComponent(new TextLabel
        {
            Text = text,
            FontSize = 26f,
            MinFontSize = 14f,
            Face = FontFace.Bold,
            Color = new Rgba(0.22f, 0.1f, 0.04f),
            Wrap = false,
        });
        return button;
    }
}
