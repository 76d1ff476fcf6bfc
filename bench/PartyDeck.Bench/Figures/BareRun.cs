using System.Globalization;
using PartyDeck.Bench.Game;
using PartyDeck.Desktop.Diagnostics;

namespace PartyDeck.Bench.Figures;

/// <summary>A bare loop in a child process of its own, printing its rate and the process's peak memory as the desktop does.</summary>
internal static class BareRun
{
    public static void Menu(int width, int height, int frames) => Print((BareMenuLoop.Run(width, height, frames), double.NaN));

    public static void Game(int width, int height, int frames) => Print(BareTableLoop.Run(width, height, frames));

    private static void Print((double Fps, double CpuMilliseconds) run) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bare: fps {run.Fps:F1}, cpu {run.CpuMilliseconds:F1} ms a frame, peak {ProcessMemory.PeakMegabytes:F0} MB"));
}
