/*
 * Builds a still page of sample interface elements in the scene it is given. Build first makes the
 * camera and canvas, then hangs a backdrop and one panel on the canvas and the remaining samples
 * on the panel, so their positions are relative to it. Only the "Press me" button has behaviour:
 * it copies the name field's text into the status label.
 */
using System.Numerics;
using PartyDeck.Platform;

namespace PartyDeck.Scenes.Dev;

/// <summary>
/// Every kind of screen element in its looks, for checking the drawing by eye: panels, a repeating image,
/// labels that wrap, shrink and cut, a name field and buttons in each state.
/// </summary>
public static class UiGalleryScene
{
    public static void Build(Scene scene)
    {
        scene.CreateObject("Main Camera").AddComponent(new Camera { Background = new Rgba(0.08f, 0.07f, 0.1f) });
        var canvas = DevUi.Canvas(scene);

        var backdrop = scene.CreateObject("Backdrop", canvas);
        backdrop.AddComponent(new UiRect().Stretch(Vector2.Zero, Vector2.One));
        // The UV rectangle spans 2 by 2 where 1 by 1 covers the image once, so the texture shows
        // twice in each direction.
        backdrop.AddComponent(new UiImage { Texture = Surface.MenuBackground, UvRect = new TextureRect(0f, 0f, 2f, 2f) });

        var card = scene.CreateObject("Panel", canvas);
        // The samples below are placed by hand for this 700 by 620 size; a smaller panel would
        // push the rows at its two ends into each other.
        card.AddComponent(new UiRect().Centered(new Vector2(0.5f, 0.5f), new Vector2(700f, 620f)));
        card.AddComponent(new Panel
        {
            Color = new Rgba(0.1f, 0.08f, 0.16f, 0.88f),
            CornerRadius = 28f,
            BorderColor = new Rgba(0.95f, 0.75f, 0.3f, 0.8f),
            BorderWidth = 3f,
            BlocksPointer = true,
        });

        var title = DevUi.Label(scene, card, "Title", "Interface gallery", new UiRect().Stretch(Vector2.Zero, new Vector2(1f, 0f), 20f, 18f, 20f, -80f), 46f, FontFace.Display);
        title.Color = new Rgba(1f, 0.86f, 0.45f);
        title.Shadow = true;

        var wrap = DevUi.Label(scene, card, "Wrapped", "A long label wraps inside its box, left aligned, line after line, and keeps its words whole wherever they fit.",
            new UiRect().Stretch(Vector2.Zero, new Vector2(0.5f, 0f), 30f, 100f, 10f, -230f), 22f);
        wrap.Align = TextAlign.Left;
        wrap.VerticalAlign = TextVerticalAlign.Top;

        // The box is kept small and the text long, so that the size has to drop from 30 towards
        // the floor of 12.
        var shrink = DevUi.Label(scene, card, "Shrunk", "This one shrinks to fit its small box before it would be cut.",
            new UiRect().Stretch(new Vector2(0.5f, 0f), new Vector2(1f, 0f), 10f, 100f, 30f, -170f), 30f, FontFace.Bold);
        shrink.MinFontSize = 12f;
        shrink.Align = TextAlign.Right;

        var cut = DevUi.Label(scene, card, "Cut", "A name far too long for the label beside it, cut off", new UiRect().Stretch(new Vector2(0.5f, 0f), new Vector2(1f, 0f), 10f, 180f, 30f, -214f), 24f);
        // Without wrapping the text must stay on one line, which is what makes it overrun its box
        // and be cut.
        cut.Wrap = false;
        cut.Align = TextAlign.Right;
        cut.Color = new Rgba(1f, 0.7f, 0.7f);

        // The sample mixes typographic quotes, card suits, accented letters, both cases of the
        // sharp s and an emoji, which takes two UTF-16 units, to show gaps in the fonts.
        var glyphs = DevUi.Label(scene, card, "Glyphs", "“Quotes” — dashes… ♠ ♥ ♦ ♣ é É ß Ł ẞ 🎉", new UiRect().Stretch(Vector2.Zero, new Vector2(1f, 0f), 30f, 240f, 30f, -290f), 26f);
        glyphs.Color = new Rgba(0.85f, 0.9f, 1f);

        var field = scene.CreateObject("Name Field", card);
        // At a height of 64 centred on 345 this field covers 313 to 377; the next, centred on 420,
        // covers 388 to 452, leaving 11 between them.
        field.AddComponent(new UiRect().Centered(new Vector2(0.5f, 0f), new Vector2(440f, 64f), new Vector2(0f, 345f)));
        field.AddComponent(new TextInputField { Placeholder = "Type a name", MaxLength = 20 });

        var filled = scene.CreateObject("Filled Field", card);
        filled.AddComponent(new UiRect().Centered(new Vector2(0.5f, 0f), new Vector2(440f, 64f), new Vector2(0f, 420f)));
        filled.AddComponent(new TextInputField { Text = "Alice", MaxLength = 20 });

        // The label has to exist before the button below, because the button's handler captures
        // it.
        var status = DevUi.Label(scene, card, "Status", "Press a button", new UiRect().Stretch(new Vector2(0f, 1f), Vector2.One, 20f, -150f, 20f, 110f), 20f);
        status.Color = new Rgba(1f, 1f, 1f, 0.8f);
        // The handler reads the text at each press, and from the first field only, not the one
        // holding "Alice". The "!" relies on the TextInputField added to that object above;
        // without it a press would throw.
        DevUi.Button(scene, card, "Go Button", "Press me", new UiRect().Centered(new Vector2(0.3f, 1f), new Vector2(220f, 64f), new Vector2(0f, -60f)))
            .Then(() => status.Text = $"Pressed; the field holds \"{field.GetComponent<TextInputField>()!.Text}\"");
        var off = DevUi.Button(scene, card, "Off Button", "Not now", new UiRect().Centered(new Vector2(0.7f, 1f), new Vector2(220f, 64f), new Vector2(0f, -60f)));
        // This button gets no handler; it is there to show the disabled look next to the active
        // one.
        off.Interactable = false;
    }
}
