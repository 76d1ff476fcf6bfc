using PartyDeck.Scenes;

namespace PartyDeck.Tests.Chaos;

/// <summary>
/// A run of consecutive seeds, as <see cref="ChaosTests"/> hands them to a fresh copy of the game's assemblies:
/// plain values in and out, since the copy's types are not the test's.
/// </summary>
public static class ChaosBatch
{
    /// <summary>At most this many failures are shrunk and reported per batch; one seed is usually the whole story.</summary>
    private const int MaxFailures = 3;

    /// <returns>The coverage first, then one text per failing seed with its shortest failing steps.</returns>
    public static string[] Run(int firstSeed, int seeds, int steps, int build, bool withPad)
    {
        var menu = (MenuBuild)build;
        var coverage = new ChaosCoverage();
        var report = new List<string> { "" };
        for (var seed = firstSeed; seed < firstSeed + seeds && report.Count <= MaxFailures; seed++)
        {
            var plan = ChaosPlan.Generate(seed, steps, withPad: withPad);
            if (ChaosRunner.Run(seed, plan, menu, coverage) is not { } failure)
            {
                continue;
            }

            var failing = plan.Take(failure.Step + 1).ToList();
            var shortest = ChaosShrinker.Shrink(failing, candidate => ChaosRunner.Run(seed, candidate, menu) != null);
            var replay = ChaosRunner.Run(seed, shortest, menu);
            report.Add($"seed {seed} ({menu}) failed at step {failure.Step}: {failure.What}\n"
                + $"shortest failing steps ({shortest.Count}): {string.Join("; ", shortest)}\n"
                + $"which fails with: {replay?.What}");
        }

        report[0] = coverage.Pack();
        return [.. report];
    }
}
