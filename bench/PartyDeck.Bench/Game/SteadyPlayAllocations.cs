using System.Numerics;
using PartyDeck.Platform;
using PartyDeck.Scenes;
using PartyDeck.State;
using PartyDeck.Table;

namespace PartyDeck.Bench.Game;

/// <summary>
/// Bytes the game allocates per frame in steady play, headless: a drawn card standing before the camera,
/// the pointer resting on it, the table input, the turn labels and the dialog checks all running.
/// </summary>
internal static class SteadyPlayAllocations
{
    public static void Run()
    {
        ClassState.ResetToProcessStart();
        GameRandom.Seed(3);
        PreferenceStore.SetInt("Number Of Players", 3);
        PreferenceStore.SetString("Player 1", "Ann");
        PreferenceStore.SetString("Player 2", "Bob");
        PreferenceStore.SetString("Player 3", "Cy");
        GameSetup.RegisterScenes();
        SceneManager.LoadNow(SceneNames.AndroidGameScene);
        Screen.SetSize(720, 1280);
        World.Find("Game Start Dialog")!.FindChild("Box")!.FindChild("Start")!.GetComponent<Button>()!.Click();
        Frames(60);

        var (card, pixel) = VisibleCard();
        InputFeed.Click(pixel);
        Frames(60);
        InputFeed.MoveTo(Camera.Main!.WorldToScreenPoint(card.Position, Screen.Width, Screen.Height)!.Value);
        Frames(600);

        const int measured = 6000;
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(measured);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"steady play, card up, pointer on it: {bytes / (double)measured:0.##} bytes per frame over {measured} frames" +
            $" (selected: {SwipeManager.selectedCard.Exists()}, highlighted: {card.GetComponent<MeshRenderer>()!.Highlight})");
    }

    /// <summary>A card of the ring and a pixel where the raycast takes it (the ring's cards overlap).</summary>
    private static (SceneObject Card, Vector2 Pixel) VisibleCard()
    {
        var camera = Camera.Main!;
        for (var y = 0; y < Screen.Height; y += 8)
        {
            var pixel = new Vector2(Screen.Width * 0.5f, y);
            if (Physics.Raycast(camera.ScreenPointToRay(pixel), 100f, out var hit) && hit.Object.Tag == TableNames.CardTag)
            {
                return (hit.Object, pixel);
            }
        }

        throw new InvalidOperationException("No card in view.");
    }

    private static void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Frame(1f / 60f);
        }
    }
}
