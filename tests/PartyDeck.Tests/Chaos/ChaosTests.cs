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

    public static TheoryData<MenuBuild> Builds => new(MenuBuild.Standard, MenuBuild.Penalty);

    [Theory]
    [MemberData(nameof(Builds))]
    public void RandomSessionsKeepEveryInvariant(MenuBuild build)
    {
        var failures = new List<string>();
        var coverage = new ChaosCoverage();
        var firstSeed = build == MenuBuild.Standard ? 1 : 10_001;
        for (var seed = firstSeed; seed < firstSeed + (Seeds / 2); seed++)
        {
            var steps = ChaosPlan.Generate(seed, StepsPerSeed);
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
