/*
 * Starts the desktop program in its long-night mode and parses its output line by line while it
 * runs, gathering one sample for each matching line. Once the child has exited, the samples are
 * summed up as a table by scene, a thinned series of resident memory, and the range of resident
 * and managed memory after the early loads.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace PartyDeck.Bench.Figures;

/// <summary>
/// A long night in one desktop process: 200 scene loads, menu to game to menu through both editions and both
/// menus, with resident memory and what the GPU holds after each. Prints every sample as it comes, then the
/// first and last visit of each scene.
/// </summary>
internal static partial class LongNight
{
    public static void Report(int loads)
    {
        var samples = new List<(int Load, string Scene, double Resident, double Managed, string Held)>();
        var desktop = Path.Combine(AppContext.BaseDirectory, "PartyDeck.Desktop.dll");
        Children.Run([desktop, "--prefs", Children.PrefsPath, "--long-night", Children.Invariant(loads), "--size", "720x1280", "--uncapped", "--stats"], line =>
        {
            // Other output lines are dropped, neither stored nor echoed.
            if (Sample().Match(line) is { Success: true } m)
            {
                samples.Add((int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), m.Groups[2].Value,
                    double.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture), double.Parse(m.Groups[4].Value, CultureInfo.InvariantCulture), m.Groups[5].Value));
                Console.WriteLine(line);
            }
        });

        Console.WriteLine();
        Console.WriteLine("| scene | visits | first visit: load, resident, live managed, GPU | last visit: load, resident, live managed, GPU |");
        Console.WriteLine("|---|---|---|---|");
        // GroupBy keeps the samples in arrival order, so First and Last are the earliest and
        // latest visits.
        foreach (var scene in samples.GroupBy(static s => s.Scene))
        {
            var (first, last) = (scene.First(), scene.Last());
            Console.WriteLine($"| {scene.Key} | {scene.Count()} | {first.Load}, {first.Resident:F1} MB, {first.Managed:F1} MB, {first.Held} | {last.Load}, {last.Resident:F1} MB, {last.Managed:F1} MB, {last.Held} |");
        }

        // For 200 loads this picks 1, 21, 41 and so on to 181, then 200 as the last.
        var every = samples.Where(s => s.Load % 20 == 1 || s.Load == loads).Select(static s => $"{s.Load}: {s.Resident:F0}");
        Console.WriteLine($"resident memory (MB) every 20 loads: {string.Join(", ", every)}");
        // Leaves the first six samples out of the range. At least seven are needed, as Min and Max
        // throw on an empty list.
        var settled = samples.Skip(6).ToList();
        Console.WriteLine($"resident memory from load 7 to load {loads}: lowest {settled.Min(static s => s.Resident):F1} MB, highest {settled.Max(static s => s.Resident):F1} MB");
        Console.WriteLine($"live managed heap from load 7 to load {loads}: lowest {settled.Min(static s => s.Managed):F1} MB, highest {settled.Max(static s => s.Managed):F1} MB");
    }

    /// <summary>
    /// Must match the line the desktop prints; a scene name cannot contain a colon.
    /// </summary>
    [GeneratedRegex(@"^night: load (\d+), ([^:]+): resident ([\d.]+) MB, managed ([\d.]+) MB, held: (.+)$")]
    private static partial Regex Sample();
}
