using PartyDeck.Platform.Lifetime;
using PartyDeck.Scenes;
using PartyDeck.Tests.Support;
using Xunit.Abstractions;

namespace PartyDeck.Tests.Chaos;

/// <summary>
/// Tipsy players mashing every control: seeded random sessions through the real scenes, checked after every
/// frame. A failure names its seed and the shortest step list found that still fails, so it replays.
/// </summary>
[Collection(ClassStateCollection.Name)]
public sealed class ChaosTests(ITestOutputHelper output) : IDisposable
{
    private const int Seeds = 100;
    private const int StepsPerSeed = 10_000;

    /// <summary>Sessions with a controller mashed among the mouse and the keys, in both builds.</summary>
    private const int PadSeeds = 20;

    public static TheoryData<MenuBuild> Builds => new(MenuBuild.Standard, MenuBuild.Penalty);

    [Theory]
    [MemberData(nameof(Builds))]
    public void RandomSessionsKeepEveryInvariant(MenuBuild build) =>
        Sessions(build, build == MenuBuild.Standard ? 1 : 10_001, Seeds / 2, withPad: false);

    [Theory]
    [MemberData(nameof(Builds))]
    public void RandomSessionsWithAControllerKeepEveryInvariant(MenuBuild build) =>
        Sessions(build, build == MenuBuild.Standard ? 20_001 : 30_001, PadSeeds / 2, withPad: true);

    private void Sessions(MenuBuild build, int firstSeed, int seeds, bool withPad)
    {
        var failures = new List<string>();
        var coverage = new ChaosCoverage();
        for (var seed = firstSeed; seed < firstSeed + seeds; seed++)
        {
            var steps = ChaosPlan.Generate(seed, StepsPerSeed, withPad: withPad);
            if (ChaosRunner.Run(seed, steps, build, coverage) is not { } failure)
            {
                continue;
            }

            var failing = steps.Take(failure.Step + 1).ToList();
            var shortest = ChaosShrinker.Shrink(failing, candidate => ChaosRunner.Run(seed, candidate, build) != null);
            var replay = ChaosRunner.Run(seed, shortest, build);
            failures.Add($"seed {seed} ({build}) failed at step {failure.Step}: {failure.What}\n"
                + $"shortest failing steps ({shortest.Count}): {string.Join("; ", shortest)}\n"
                + $"which fails with: {replay?.What}");
            if (failures.Count >= 3)
            {
                break;
            }
        }

        output.WriteLine($"{build}: {coverage}");
        foreach (var failure in failures)
        {
            output.WriteLine(failure);
        }

        Assert.True(failures.Count == 0, string.Join("\n\n", failures));
        Assert.True(coverage.GameOvers > 0 && coverage.ContinueDialogs > 0, $"the sessions never finished a game: {coverage}");
    }

    public void Dispose() => ClassState.ResetToProcessStart();
}
