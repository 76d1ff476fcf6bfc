/*
 * Answers the game's bench modes. TryRun measures in this process, except for "game", where Child
 * starts the program again for each measurement and hands back the text it printed. Fps takes the
 * frame rate out of that text and Median reduces the rounds to the two figures of the ratio.
 * Parent and child share only the mode words and the printed text, so the two sides must change
 * together.
 */
using System.Diagnostics;

namespace PartyDeck.Bench.Game;

/// <summary>
/// The game scene's figures. Each window measurement runs in a child process of its own, since raylib holds
/// one window per process: "game" alone runs them all and prints the ratio.
/// </summary>
internal static class GameBench
{
    /// <summary>
    /// False means the first argument is missing or names no mode here, and the caller goes on to
    /// the other benches.
    /// </summary>
    public static bool TryRun(string[] args)
    {
        switch (args.FirstOrDefault())
        {
            case "game-fps":
                GameSceneFrameRate.Run(720, 1280, 600);
                return true;
            case "game-bare-fps":
                _ = BareTableLoop.Run(720, 1280, 600);
                return true;
            case "game-memory":
                GameSceneMemory.Run(720, 1280, args.Length > 1 ? int.Parse(args[1]) : 50);
                return true;
            case "game-alloc":
                SteadyPlayAllocations.Run();
                return true;
            case "game":
                // The machine's load moves both figures; alternate short runs and compare the medians.
                var ours = new List<double>();
                var bare = new List<double>();
                for (var round = 0; round < Rounds; round++)
                {
                    ours.Add(Fps(Child("game-fps")));
                    bare.Add(Fps(Child("game-bare-fps")));
                }

                Console.WriteLine($"game scene / bare loop, medians of {Rounds} alternating runs: ours {Median(ours):0.0} fps, bare {Median(bare):0.0} fps, ratio {Median(ours) / Median(bare):0.00} (at least 0.8 wanted)");
                Child("game-alloc");
                Child("game-memory");
                return true;
            default:
                return false;
        }
    }

    private const int Rounds = 5;

    /// <summary>
    /// Sorts the caller's list in place. Five rounds give index 2, the third smallest.
    /// </summary>
    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }

    private static string Child(string mode)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        // Under the dotnet host the process path is the host's, so the assembly must come first,
        // before the mode.
        if (!Environment.ProcessPath!.EndsWith("PartyDeck.Bench", StringComparison.Ordinal))
        {
            start.ArgumentList.Add(typeof(GameBench).Assembly.Location);
        }

        start.ArgumentList.Add(mode);
        using var process = Process.Start(start)!;
        // Read before waiting: a child that filled the pipe would block and never exit.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        foreach (var line in output.Split('\n').Where(static l => !l.Contains(" = ", StringComparison.Ordinal) && l.Length > 0))
        {
            Console.WriteLine(line);
        }

        return output;
    }

    private static double Fps(string output)
    {
        // "drew 240.5 fps on average" gives 240.5; Last throws when no line matches.
        var line = output.Split('\n').Last(static l => l.Contains(" fps ", StringComparison.Ordinal));
        var words = line.Split(' ');
        return double.Parse(words[Array.IndexOf(words, "fps") - 1], System.Globalization.CultureInfo.InvariantCulture);
    }
}
