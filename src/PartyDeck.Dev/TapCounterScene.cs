/*
 * Builds a bare screen around one TapCounter on the canvas, which receives the button's clicks and
 * writes both counts into the label.
 */
using System.Numerics;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Text;
using PartyDeck.Scenes.Kit;

namespace PartyDeck.Dev;

/// <summary>For the fast-click test: a plain screen that counts taps, with a button that counts clicks.</summary>
public static class TapCounterScene
{
    public static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.AddComponent(new Camera { Background = new Rgba(0.1f, 0.14f, 0.12f) });

        var canvas = UiKit.Canvas(scene);
        var counter = canvas.AddComponent(new TapCounter());
        // The text can start empty: TapCounter's OnStart runs in a later step than Build and fills
        // in "Taps: 0    Clicks: 0" through Display.
        counter.Display = UiKit.Label(UiKit.Element(canvas, "Count", static r => r.Stretch(Vector2.Zero, new Vector2(1f, 0f), 0f, 20f, 0f, -90f)),
            "", 40f, FontFace.Bold);
        UiKit.Button(canvas, "Count Button", static r => r.Centered(new Vector2(0.5f, 1f), new Vector2(260f, 70f), new Vector2(0f, -80f)),
            "Click me", primary: true)
            .Then(counter.Click);
    }
}
