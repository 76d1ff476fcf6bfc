using System.Numerics;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Physics;
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.Table;

namespace PartyDeck.Bench.Game;

/// <summary>Brings a freshly loaded game scene into steady play: start dialog closed, a card drawn and standing before the camera.</summary>
internal static class GamePlay
{
    public static void SetRoster()
    {
        PreferenceStore.SetInt("Number Of Players", 3);
        PreferenceStore.SetString("Player 1", "Ann");
        PreferenceStore.SetString("Player 2", "Bob");
        PreferenceStore.SetString("Player 3", "Charlotte");
    }

    /// <summary>Loads the scene, closes its start dialog and draws a card; frame runs each frame (engine, and drawing if any).</summary>
    public static SceneObject LoadAndDrawACard(string scene, Action frame)
    {
        SceneManager.LoadNow(scene);
        Run(frame, 2);
        World.Find("Game Start Dialog")!.FindChild("Box")!.FindChild("Start")!.GetComponent<Button>()!.Click();
        Run(frame, 55);
        var (card, pixel) = VisibleCard();
        InputFeed.Click(pixel);
        Run(frame, 45);
        if (!SwipeManager.selectedCard.Exists() && !SwipeManagerApple.selectedCard.Exists())
        {
            throw new InvalidOperationException("No card was drawn.");
        }

        // Rest the pointer on the drawn card, so its highlight and the hover test run every frame.
        InputFeed.MoveTo(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f));
        Run(frame, 5);
        return card;
    }

    public static void Run(Action frame, int count)
    {
        for (var i = 0; i < count; i++)
        {
            frame();
        }
    }

    /// <summary>A card of the ring and a pixel where the raycast takes it (the ring's cards overlap).</summary>
    private static (SceneObject Card, Vector2 Pixel) VisibleCard()
    {
        var camera = Camera.Main!;
        for (var y = Screen.Height - 1; y > 0; y -= 4)
        {
            var pixel = new Vector2(Screen.Width * 0.5f, y);
            if (Physics.Raycast(camera.ScreenPointToRay(pixel), 100f, out var hit) && hit.Object.Tag == TableNames.CardTag)
            {
                return (hit.Object, pixel);
            }
        }

        throw new InvalidOperationException("No card in view.");
    }
}
