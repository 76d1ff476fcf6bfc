/*
 * Lays out one fixed panel over a patterned backdrop and fills it from top to bottom with sample
 * elements, each set up to show one behaviour. Build does it all in a single pass; FieldRow only
 * places the two name fields. Nothing changes afterwards except through the player: typing in the
 * fields, and the one live button, which copies the first field's text into the status label.
 */
using System.Numerics;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes.Kit;

namespace PartyDeck.Dev;

/// <summary>
/// Every kind of screen element in its looks, for checking the drawing by eye: panels, a repeating image,
/// labels that wrap, shrink and cut, a name field and buttons in each state.
/// </summary>
public static class UiGalleryScene
{
    public static void Build(Scene scene)
    {
        scene.CreateObject("Main Camera").AddComponent(new Camera { Background = new Rgba(0.08f, 0.07f, 0.1f) });
        var canvas = UiKit.Canvas(scene);

        var backdrop = scene.CreateObject("Backdrop", canvas);
        backdrop.AddComponent(new UiRect().Stretch(Vector2.Zero, Vector2.One));
        // A UvRect of 2 by 2 spans the texture twice in each direction, which is what shows the
        // repeat.
        backdrop.AddComponent(new UiImage { Texture = SurfaceTexture.Of(Surface.MenuBackground), UvRect = new TextureRect(0f, 0f, 2f, 2f) });

        var card = UiKit.Element(canvas, "Panel", static r => r.Centered(new Vector2(0.5f, 0.5f), new Vector2(700f, 620f)));
        UiKit.Sheet(card).BlocksPointer = true;

        var title = UiKit.Label(UiKit.Element(card, "Title", static r => r.Stretch(Vector2.Zero, new Vector2(1f, 0f), 20f, 18f, 20f, -80f)),
            "Interface gallery", 46f, FontFace.Display);
        title.Color = Theme.Gold;
        title.Shadow = true;

        // Half of the 700 wide panel less insets of 30 and 10 leaves 310 for the text, so it has
        // to break into several lines.
        var wrap = UiKit.Label(UiKit.Element(card, "Wrapped", static r => r.Stretch(Vector2.Zero, new Vector2(0.5f, 0f), 30f, 100f, 10f, -230f)),
            "A long label wraps inside its box, left aligned, line after line, and keeps its words whole wherever they fit.", 22f);
        wrap.Align = TextAlign.Left;
        wrap.VerticalAlign = TextVerticalAlign.Top;

        var shrink = UiKit.Label(UiKit.Element(card, "Shrunk", static r => r.Stretch(new Vector2(0.5f, 0f), new Vector2(1f, 0f), 10f, 100f, 30f, -170f)),
            "This one shrinks to fit its small box before it would be cut.", 30f, FontFace.Bold);
        // Without a lower limit under the starting size of 30 there would be no range to shrink
        // through in the 310 by 70 box.
        shrink.MinFontSize = 12f;
        shrink.Align = TextAlign.Right;

        var cut = UiKit.Label(UiKit.Element(card, "Cut", static r => r.Stretch(new Vector2(0.5f, 0f), new Vector2(1f, 0f), 10f, 180f, 30f, -214f)),
            "A name far too long for the label beside it, cut off", 24f);
        // With wrapping off the text must stay on one line, too long for the 310 wide box.
        cut.Wrap = false;
        cut.Align = TextAlign.Right;
        cut.Color = new Rgba(1f, 0.7f, 0.7f);

        // Mixes typographic marks, card suits, accented letters and an emoji that takes two UTF-16
        // units, so gaps in the fonts show up.
        var glyphs = UiKit.Label(UiKit.Element(card, "Glyphs", static r => r.Stretch(Vector2.Zero, new Vector2(1f, 0f), 30f, 240f, 30f, -290f)),
            "“Quotes” — dashes… ♠ ♥ ♦ ♣ é É ß Ł ẞ 🎉", 26f);
        glyphs.Color = new Rgba(0.85f, 0.9f, 1f);

        var field = UiKit.Field(UiKit.Element(card, "Name Field", static r => FieldRow(r, 345f)), 28f);
        field.Placeholder = "Type a name";
        field.MaxLength = 20;

        var filled = UiKit.Field(UiKit.Element(card, "Filled Field", static r => FieldRow(r, 420f)), 28f);
        filled.MaxLength = 20;
        filled.Text = "Alice";

        var status = UiKit.Label(UiKit.Element(card, "Status", static r => r.Stretch(new Vector2(0f, 1f), Vector2.One, 20f, -150f, 20f, 110f)),
            "Press a button", 20f);
        status.Color = Theme.Muted;
        // The handler reads field.Text at the moment of the press, so it reports what is typed by
        // then; the field holding "Alice" plays no part.
        UiKit.Button(card, "Go Button", static r => r.Centered(new Vector2(0.3f, 1f), new Vector2(220f, 64f), new Vector2(0f, -60f)),
            "Press me", primary: true)
            .Then(() => status.Text = $"Pressed; the field holds \"{field.Text}\"");
        var off = UiKit.Button(card, "Off Button", static r => r.Centered(new Vector2(0.7f, 1f), new Vector2(220f, 64f), new Vector2(0f, -60f)),
            "Not now", primary: true);
        off.Interactable = false;
    }

    /// <summary>
    /// Here y is the row's centre below the panel's top edge: rows 64 high at 345 and 420 leave a
    /// gap of 11.
    /// </summary>
    private static void FieldRow(UiRect r, float y) => r.Centered(new Vector2(0.5f, 0f), new Vector2(440f, 64f), new Vector2(0f, y));
}
