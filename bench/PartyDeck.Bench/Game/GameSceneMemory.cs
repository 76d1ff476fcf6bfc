using PartyDeck.State;

namespace PartyDeck.Bench.Game;

/// <summary>
/// Resident memory across repeated loads of the game scene, each played to a drawn card so that its label
/// textures exist too: every texture and mesh of a scene should go with it.
/// </summary>
internal static class GameSceneMemory
{
    public static void Run(int width, int height, int loads)
    {
        using var session = new WindowSession(width, height);
        for (var load = 1; load <= loads; load++)
        {
            GamePlay.LoadAndDrawACard(load % 2 == 0 ? SceneNames.AppleGameScene : SceneNames.AndroidGameScene, session.Frame);
            GamePlay.Run(session.Frame, 10);
            if (load is 1 or 10 or 25 || load % 50 == 0 || load == loads)
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
                Console.WriteLine($"after load {load,2}: resident {ResidentMegabytes():0.0} MB, managed {GC.GetTotalMemory(false) / 1e6:0.0} MB, " +
                    session.Renderer.DescribeHeld());
            }
        }
    }

    /// <summary>VmRSS from /proc/self/status, in megabytes.</summary>
    private static double ResidentMegabytes()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
            {
                return double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024.0;
            }
        }

        return double.NaN;
    }
}
