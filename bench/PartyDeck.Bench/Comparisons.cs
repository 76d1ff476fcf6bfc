using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace PartyDeck.Bench;

/// <summary>
/// Ours against the bare raylib programs, each run as its own process (one window per process), the two
/// taking turns so that a busy machine slows both alike; medians are reported.
/// </summary>
internal static partial class Comparisons
{
    private const int FrameRuns = 3;
    private const int StartRuns = 9;
    private const int Frames = 600;

    public static void FrameRate()
    {
        var ours = new List<double>();
        var bare = new List<double>();
        for (var i = 0; i < FrameRuns; i++)
        {
            ours.Add(Number(Desktop("--scene", "Placeholder Menu", "--size", "720x1280", "--uncapped", "--frames", Frames.ToString(CultureInfo.InvariantCulture), "--stats"), FpsPattern()));
            bare.Add(Number(Self("bare-fps", "720", "1280", Frames.ToString(CultureInfo.InvariantCulture)), FpsPattern()));
        }

        var ratio = Median(ours) / Median(bare);
        Console.WriteLine($"placeholder scene at 720x1280, uncapped: ours {Median(ours):F1} fps, bare raylib {Median(bare):F1} fps, ratio {ratio:F2} (at least 0.8 wanted)");
    }

    public static void StartUp()
    {
        var ours = new List<double>();
        var bare = new List<double>();
        var bareScene = new List<double>();
        for (var i = 0; i < StartRuns; i++)
        {
            ours.Add(Number(Desktop("--scene", "Placeholder Menu", "--size", "1280x720", "--frames", "1", "--stats"), FirstFramePattern()));
            bare.Add(Number(Self("bare-start"), FirstFramePattern()));
            bareScene.Add(Number(Self("bare-fps", "1280", "720", "1"), FirstFramePattern()));
        }

        var ratio = Median(ours) / Median(bare);
        Console.WriteLine($"start to first drawn frame: ours {Median(ours):F0} ms, bare raylib window {Median(bare):F0} ms, ratio {ratio:F2} (at most 1.3 wanted)");
        Console.WriteLine($"  for scale: bare raylib drawing the same placeholder scene shows its first frame after {Median(bareScene):F0} ms");
    }

    private static string Desktop(params string[] arguments) =>
        Run([Path.Combine(AppContext.BaseDirectory, "PartyDeck.Desktop.dll"), "--prefs", Path.Combine(Path.GetTempPath(), "partydeck-bench-prefs.json"), .. arguments]);

    private static string Self(params string[] arguments) => Run([Path.Combine(AppContext.BaseDirectory, "PartyDeck.Bench.dll"), .. arguments]);

    private static string Run(string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{string.Join(' ', arguments)} exited with {process.ExitCode}: {errors.Result}");
        }

        return output;
    }

    private static double Number(string output, Regex pattern)
    {
        var match = pattern.Match(output);
        return match.Success ? double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) : throw new InvalidOperationException($"No figure in: {output}");
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[(sorted.Count / 2) - 1] + sorted[sorted.Count / 2]) / 2;
    }

    [GeneratedRegex(@"fps ([0-9.]+)")]
    private static partial Regex FpsPattern();

    [GeneratedRegex(@"first frame after ([0-9.]+) ms")]
    private static partial Regex FirstFramePattern();
}
