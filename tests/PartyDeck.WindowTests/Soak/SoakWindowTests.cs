using System.Globalization;
using System.Text.RegularExpressions;
using PartyDeck.Tests.Support;

namespace PartyDeck.WindowTests.Soak;

/// <summary>A party's worth of play in the real program: what a scene made goes with it, and steady play allocates nothing.</summary>
[RunsLong]
public sealed partial class SoakWindowTests(SoakRuns runs, DisplayFixture display) : WindowTest(display), IClassFixture<SoakRuns>
{
    /// <summary>Growth allowed from the first round's highest resident memory to the last round's: far below one leaked scene a round.</summary>
    private const double AllowedGrowthMegabytes = 40;

    /// <summary>Growth allowed in the live managed heap from the second round to the last: noise, not a scene.</summary>
    private const double AllowedManagedGrowthMegabytes = 2;

    /// <summary>A round of the night: the menu twice, the penalty build's menu and the three game scenes.</summary>
    private const int LoadsPerRound = 6;

    [WindowFact]
    public void ALongNightGivesBackEverythingEachSceneMadeAndResidentMemoryStaysFlat()
    {
        DesktopProcess.RequireDisplay();
        var (exit, output, errors) = runs.Night;
        Assert.True(exit == 0, errors);
        Assert.Equal("", errors.Trim());

        var visits = NightLine().Matches(output).Select(static m => (
            Load: int.Parse(m.Groups["load"].Value, CultureInfo.InvariantCulture),
            Scene: m.Groups["scene"].Value,
            Resident: double.Parse(m.Groups["resident"].Value, CultureInfo.InvariantCulture),
            Managed: double.Parse(m.Groups["managed"].Value, CultureInfo.InvariantCulture),
            Held: m.Groups["held"].Value)).ToList();
        Assert.Equal(Enumerable.Range(1, SoakRuns.NightLoads), visits.Select(static v => v.Load));
        Assert.Equal(LoadsPerRound - 1, visits.Select(static v => v.Scene).Distinct().Count());

        // Every visit to a scene holds exactly what the first visit to it held: nothing piles up on the GPU.
        foreach (var scene in visits.GroupBy(static v => v.Scene))
        {
            Assert.Single(scene.Select(static v => v.Held).Distinct());
        }

        Assert.Contains("label textures", visits[1].Held);
        Assert.DoesNotContain("0 label textures", visits[1].Held);

        var first = visits.Take(LoadsPerRound).Max(static v => v.Resident);
        var last = visits.TakeLast(LoadsPerRound).Max(static v => v.Resident);
        Assert.True(last - first < AllowedGrowthMegabytes, $"Resident memory grew from {first:F1} MB in the first round to {last:F1} MB in the last.");

        // What the game keeps alive after a full collection: after the first round has filled the caches, a
        // scene that stayed reachable would add megabytes a round.
        var settled = visits.Skip(LoadsPerRound).Take(LoadsPerRound).Max(static v => v.Managed);
        var kept = visits.TakeLast(LoadsPerRound).Max(static v => v.Managed);
        Assert.True(kept - settled < AllowedManagedGrowthMegabytes, $"The live managed heap grew from {settled:F1} MB in the second round to {kept:F1} MB in the last.");
    }

    [WindowFact]
    public void TenThousandFramesOfPlayWithACardUpAndThePointerMovingAllocateNothingAfterWarmUp()
    {
        DesktopProcess.RequireDisplay();
        var (exit, output, errors) = runs.Play;
        Assert.True(exit == 0, errors);

        Assert.Contains($"frames {SoakRuns.PlayFrames},", output);
        Assert.Matches(@"held: \d+ textures, \d+ meshes, [1-9]\d* label textures", output);
        var counted = SoakRuns.PlayFrames - SoakRuns.WarmUpFrames;
        Assert.Contains($"allocated from frame {SoakRuns.WarmUpFrames + 1}: 0 bytes over {counted} frames, 0 frames allocating", output);
    }

    [GeneratedRegex(@"^night: load (?<load>\d+), (?<scene>[^:]+): resident (?<resident>[\d.]+) MB, managed (?<managed>[\d.]+) MB, held: (?<held>.+)$", RegexOptions.Multiline)]
    private static partial Regex NightLine();
}
