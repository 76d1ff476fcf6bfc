/*
 * Plays the game scene to a drawn card in a real window, lets 120 more frames settle, then times a
 * run of frames. WindowSession adds up the time and bytes of each stage, so its totals are cleared
 * just before the clock starts.
 */
using System.Diagnostics;
using PartyDeck.State;

namespace PartyDeck.Bench.Game;

/// <summary>Frames per second of the game scene in steady play, a drawn card before the camera, uncapped.</summary>
internal static class GameSceneFrameRate
{
    public static double Run(int width, int height, int frames)
    {
        using var session = new WindowSession(width, height);
        GamePlay.LoadAndDrawACard(SceneNames.AndroidGameScene, session.Frame);
        GamePlay.Run(session.Frame, 120);

        session.ResetSpent();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        GamePlay.Run(session.Frame, frames);
        var seconds = clock.Elapsed.TotalSeconds;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // Spent holds seconds summed over the run: 1.5 s of engine time over 600 frames prints as
        // 2.50 ms.
        Console.WriteLine($"game scene {width}x{height}: {frames / seconds:0.0} fps over {frames} frames; " +
            $"{bytes / (double)frames:0.##} bytes allocated per frame ({session.DrawBytes / (double)frames:0.##} of them drawing); per frame " +
            $"{session.Spent.Engine * 1e3 / frames:0.00} ms engine, {session.Spent.Draw * 1e3 / frames:0.00} ms drawing, " +
            $"{session.Spent.Present * 1e3 / frames:0.00} ms ending the frame");
        return frames / seconds;
    }
}
