using PartyDeck.Platform;
using PartyDeck.Scenes;
using PartyDeck.Tests.Support;
using Xunit.Abstractions;

namespace PartyDeck.Tests.Chaos;

/// <summary>
/// Tipsy players mashing every control: seeded random sessions through the real scenes, checked after every
/// frame. A failure names its seed and the shortest step list found that still fails, so it replays.
/// </summary>
/// <remarks>
/// The game's state is class-wide, so one process plays one session at a time; the seeds are shared out
/// between fresh copies of the game's assemblies instead, each with class-wide state of its own, and played
/// side by side. They run apart from the other tests' state, so this class needs no shared collection.
/// </remarks>
public sealed class ChaosTests(ITestOutputHelper output)
{
    private const int Seeds = 100;
    private const int StepsPerSeed = 10_000;

    /// <summary>Sessions with a controller mashed among the mouse and the keys, half in each build.</summary>
    private const int PadSeeds = 30;

    public static TheoryData<MenuBuild> Builds => new(MenuBuild.Standard, MenuBuild.Penalty);

    [Theory]
    [MemberData(nameof(Builds))]
    public Task RandomSessionsKeepEveryInvariant(MenuBuild build) =>
        Sessions(build, build == MenuBuild.Standard ? 1 : 10_001, Seeds / 2, withPad: false);

    [Theory]
    [MemberData(nameof(Builds))]
    public Task RandomSessionsWithAControllerKeepEveryInvariant(MenuBuild build) =>
        Sessions(build, build == MenuBuild.Standard ? 20_001 : 30_001, PadSeeds / 2, withPad: true);

    private static string[] RunInFreshCopy(int firstSeed, int count, MenuBuild build, bool withPad)
    {
        using var fresh = new FreshCopy(typeof(Engine).Assembly, typeof(GameSetup).Assembly, typeof(ChaosTests).Assembly);
        var batch = fresh.Of(typeof(ChaosBatch)).GetMethod(nameof(ChaosBatch.Run))!;
        return (string[])batch.Invoke(null, [firstSeed, count, StepsPerSeed, (int)build, withPad])!;
    }

    private async Task Sessions(MenuBuild build, int firstSeed, int seeds, bool withPad)
    {
        var copies = Math.Clamp(Environment.ProcessorCount / 3, 1, 5);
        var batches = Enumerable.Range(0, copies)
            .Select(c => (First: firstSeed + (c * seeds / copies), Count: ((c + 1) * seeds / copies) - (c * seeds / copies)))
            .Select(b => Task.Run(() => RunInFreshCopy(b.First, b.Count, build, withPad)))
            .ToArray();
        var reports = await Task.WhenAll(batches);

        var coverage = new ChaosCoverage();
        foreach (var report in reports)
        {
            coverage.Add(ChaosCoverage.Unpack(report[0]));
        }

        var failures = reports.SelectMany(static r => r.Skip(1)).ToList();
        output.WriteLine($"{build}{(withPad ? " with a controller" : "")}: {coverage} ({copies} copies)");
        foreach (var failure in failures)
        {
            output.WriteLine(failure);
        }

        Assert.True(failures.Count == 0, string.Join("\n\n", failures));
        Assert.True(coverage.GameOvers > 0 && coverage.ContinueDialogs > 0, $"the sessions never finished a game: {coverage}");
    }
}
