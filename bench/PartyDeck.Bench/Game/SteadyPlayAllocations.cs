using PartyDeck.Platform;
using PartyDeck.Platform.Lifetime;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Services;
using PartyDeck.Scenes;
using PartyDeck.State;

namespace PartyDeck.Bench.Game;

/// <summary>
/// Bytes the game allocates per frame in steady play, headless: a drawn card before the camera, the pointer
/// resting on it, the table input, the turn labels and the dialog checks all running.
/// </summary>
internal static class SteadyPlayAllocations
{
    public static void Run()
    {
        ClassState.ResetToProcessStart();
        GameRandom.Seed(3);
        GamePlay.SetRoster();
        GameSetup.RegisterScenes();
        Screen.SetSize(720, 1280);
        GamePlay.LoadAndDrawACard(SceneNames.AndroidGameScene, Frame);
        GamePlay.Run(Frame, 600);

        const int measured = 6000;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        GamePlay.Run(Frame, measured);
        var micros = clock.Elapsed.TotalMicroseconds / measured;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"headless steady play: {bytes / (double)measured:0.##} bytes allocated and {micros:0.0} us of engine and game per frame over {measured} frames");
    }

    private static void Frame() => Engine.Frame(1f / 60f);
}
