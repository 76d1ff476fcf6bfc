using System.Globalization;
using System.Text.RegularExpressions;
using PartyDeck.Dev;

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
            ours.Add(Children.Number(Children.Desktop("--scene", DevScenes.PlaceholderMenu, "--size", "720x1280", "--uncapped", "--frames", Frames.ToString(CultureInfo.InvariantCulture), "--stats"), FpsPattern()));
            bare.Add(Children.Number(Children.Self("bare-fps", "720", "1280", Frames.ToString(CultureInfo.InvariantCulture)), FpsPattern()));
        }

        var ratio = Children.Median(ours) / Children.Median(bare);
        Console.WriteLine($"placeholder scene at 720x1280, uncapped: ours {Children.Median(ours):F1} fps, bare raylib {Children.Median(bare):F1} fps, ratio {ratio:F2} (at least 0.8 wanted)");
    }

    /// <summary>Start to the first drawn frame of a scene; the placeholder is also set against bare raylib drawing it.</summary>
    public static void StartUp(string scene = DevScenes.PlaceholderMenu)
    {
        var placeholder = scene == DevScenes.PlaceholderMenu;
        var ours = new List<double>();
        var bare = new List<double>();
        var bareScene = new List<double>();
        for (var i = 0; i < StartRuns; i++)
        {
            ours.Add(Children.Number(Children.Desktop("--scene", scene, "--size", "1280x720", "--frames", "1", "--stats"), FirstFramePattern()));
            bare.Add(Children.Number(Children.Self("bare-start"), FirstFramePattern()));
            if (placeholder)
            {
                bareScene.Add(Children.Number(Children.Self("bare-fps", "1280", "720", "1"), FirstFramePattern()));
            }
        }

        var ratio = Children.Median(ours) / Children.Median(bare);
        Console.WriteLine($"start to first drawn frame of \"{scene}\": ours {Children.Median(ours):F0} ms, bare raylib window {Children.Median(bare):F0} ms, ratio {ratio:F2} (at most 1.3 wanted)");
        if (placeholder)
        {
            Console.WriteLine($"  for scale: bare raylib drawing the same placeholder scene shows its first frame after {Children.Median(bareScene):F0} ms");
        }
    }

    [GeneratedRegex(@"fps ([0-9.]+)")]
    internal static partial Regex FpsPattern();

    [GeneratedRegex(@"first frame after ([0-9.]+) ms")]
    internal static partial Regex FirstFramePattern();

    /// <summary>The CPU time of every thread by the first frame, as the desktop's --stats and the bare window say it.</summary>
    [GeneratedRegex(@"([0-9.]+) ms of CPU by then")]
    internal static partial Regex FirstFrameCpuPattern();
}
