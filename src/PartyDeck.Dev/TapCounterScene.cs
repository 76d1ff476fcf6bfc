using System.Numerics;
using PartyDeck.Platform;

namespace PartyDeck.Dev;

/// <summary>For the fast-click test: a plain screen that counts taps, with a button that counts clicks.</summary>
public static class TapCounterScene
{
    public static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.AddComponent(new Camera { Background = new Rgba(0.1f, 0.14f, 0.12f) });

        var canvas = DevUi.Canvas(scene);
        var counter = canvas.AddComponent(new TapCounter());
        counter.Display = DevUi.Label(scene, canvas, "Count", "", new UiRect().Stretch(Vector2.Zero, new Vector2(1f, 0f), 0f, 20f, 0f, -90f), 40f, FontFace.Bold);
        DevUi.Button(scene, canvas, "Count Button", "Click me", new UiRect().Centered(new Vector2(0.5f, 1f), new Vector2(260f, 70f), new Vector2(0f, -80f)))
            .Then(counter.Click);
    }
}
