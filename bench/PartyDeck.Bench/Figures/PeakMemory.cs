using System.Text.RegularExpressions;
using PartyDeck.State;

namespace PartyDeck.Bench.Figures;

/// <summary>
/// The desktop program's peak resident memory (VmHWM) over a whole game played by the autopilot, from the
/// start dialog to game over, against the bare loop drawing the game scene.
/// </summary>
internal static partial class PeakMemory
{
    private const int Runs = 7;

    public static void Report()
    {
        Children.SeatPlayers();
        var ours = new List<double>();
        var bare = new List<double>();
        for (var run = 0; run < Runs; run++)
        {
            ours.Add(Children.Number(Children.Desktop("--scene", SceneNames.AndroidGameScene, "--autoplay", "game", "--size", "720x1280", "--stats"), PeakPattern()));
            bare.Add(Children.Number(Children.Self("bare-game", "720", "1280", "600"), PeakPattern()));
        }

        Console.WriteLine($"peak resident memory, a whole game at 720x1280: ours {Children.Median(ours):F0} MB, bare raylib loop {Children.Median(bare):F0} MB " +
            $"(runs: ours {string.Join(", ", ours)}; bare {string.Join(", ", bare)})");
    }

    [GeneratedRegex(@"peak ([0-9.]+) MB")]
    internal static partial Regex PeakPattern();
}
