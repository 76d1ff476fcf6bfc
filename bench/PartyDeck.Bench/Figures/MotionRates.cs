using System.Text.RegularExpressions;
using PartyDeck.State;

namespace PartyDeck.Bench.Figures;

/// <summary>
/// Frames per second and CPU time per frame of the game scene in motion (the autopilot turning the table and
/// drawing cards), uncapped, landscape, with the shaders' edge smoothing against 4x multisampling, or against
/// another build of the desktop program given as a yardstick, and against the bare loop drawing the game scene
/// (52 cards, the table, a card up) at the same size. The three take turns; medians are reported.
/// </summary>
internal static partial class MotionRates
{
    private const int Runs = 7;
    private const int Frames = 600;

    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1920, 1080)];

    public static void Report(string? yardstick)
    {
        Children.SeatPlayers();
        var against = yardstick == null ? "4x MSAA" : Path.GetFileName(Path.GetDirectoryName(Path.GetFullPath(yardstick)));
        Console.WriteLine($"load average before: {File.ReadAllText("/proc/loadavg").Trim()}");
        Console.WriteLine($"| size | ours (fps) | ours (CPU ms a frame) | {against} (fps) | {against} (CPU ms a frame) | bare table loop (fps) | bare table loop (CPU ms a frame) | ours / bare (CPU) |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|");
        foreach (var (width, height) in Sizes)
        {
            var ours = new List<(double Fps, double Cpu)>();
            var theirs = new List<(double Fps, double Cpu)>();
            var bare = new List<(double Fps, double Cpu)>();
            for (var run = 0; run < Runs; run++)
            {
                bare.Add(Measure(Children.Self("bare-game", Children.Invariant(width), Children.Invariant(height), Children.Invariant(Frames))));
                ours.Add(Measure(Children.Desktop(Arguments(width, height, "edge"))));
                theirs.Add(Measure(yardstick == null
                    ? Children.Desktop(Arguments(width, height, "msaa"))
                    : Children.Run([yardstick, "--prefs", Children.PrefsPath, .. Arguments(width, height, "msaa")])));
            }

            var (ourCpu, bareCpu) = (Children.Median(ours.Select(static r => r.Cpu)), Children.Median(bare.Select(static r => r.Cpu)));
            Console.WriteLine($"| {width}x{height} | {Children.Median(ours.Select(static r => r.Fps)):F1} | {ourCpu:F1} " +
                $"| {Children.Median(theirs.Select(static r => r.Fps)):F1} | {Children.Median(theirs.Select(static r => r.Cpu)):F1} " +
                $"| {Children.Median(bare.Select(static r => r.Fps)):F1} | {bareCpu:F1} | {ourCpu / bareCpu:F2} |");
        }

        Console.WriteLine($"load average after: {File.ReadAllText("/proc/loadavg").Trim()}");
    }

    private static string[] Arguments(int width, int height, string antialias) =>
        ["--scene", SceneNames.AndroidGameScene, "--seed", "7", "--autoplay", "motion", "--antialias", antialias,
            "--size", $"{width}x{height}", "--uncapped", "--frames", Children.Invariant(Frames), "--stats"];

    private static (double Fps, double Cpu) Measure(string output) =>
        (Children.Number(output, Comparisons.FpsPattern()), Children.Number(output, CpuPattern()));

    [GeneratedRegex(@"cpu ([0-9.]+) ms a frame")]
    private static partial Regex CpuPattern();
}
