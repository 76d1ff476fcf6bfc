/*
 * Runs the desktop program once per scene and has it count managed allocations only from a late
 * frame on, which leaves loading and warm-up out. The total is parsed from its output and divided
 * by the number of counted frames.
 */
using System.Text.RegularExpressions;
using PartyDeck.State;

namespace PartyDeck.Bench.Figures;

/// <summary>Managed bytes per frame in the desktop program once warm, drawing included, with the autopilot hovering.</summary>
internal static partial class SteadyAllocations
{
    private const int Frames = 3000;
    private const int From = 1001;

    public static void Report()
    {
        Children.SeatPlayers();
        foreach (var scene in new[] { SceneNames.MainMenu, SceneNames.AndroidGameScene, SceneNames.GameScene })
        {
            var output = Children.Desktop("--scene", scene, "--autoplay", "hover", "--size", "720x1280", "--uncapped",
                "--frames", Children.Invariant(Frames), "--alloc-from", Children.Invariant(From), "--stats");
            var bytes = Children.Number(output, AllocatedPattern());
            // Both ends count, so 1001 to 3000 makes 2000 frames: a total of 5000 bytes prints as
            // 2.5 per frame.
            Console.WriteLine($"allocated per frame in \"{scene}\", frames {From} to {Frames}: {bytes / (Frames - From + 1):0.##} bytes ({AllocationLine().Match(output).Value})");
        }
    }

    [GeneratedRegex(@"allocated from frame \d+: (\d+) bytes")]
    private static partial Regex AllocatedPattern();

    [GeneratedRegex(@"allocated from frame .*")]
    private static partial Regex AllocationLine();
}
