using System.Diagnostics;
using PartyDeck.Platform.Preferences;
using PartyDeck.PrefsProbe;
using PartyDeck.Tests.Support;

namespace PartyDeck.WindowTests.Preferences;

/// <summary>
/// A probe process saves without pause and is killed with SIGKILL at random moments; each time the file must
/// load cleanly and hold one whole save, the last one seen or a later one. Several files are worked on at
/// once because starting a process costs far more than the kill.
/// </summary>
public class KilledWhileSavingTests
{
    private const int Kills = 1000;

    [Fact]
    [Trait("Category", "Slow")]
    public void EveryKillLeavesOneWholeSave()
    {
        using var folder = new TempFolder();
        var probe = Path.Combine(AppContext.BaseDirectory, "PartyDeck.PrefsProbe.dll");
        var lanes = Math.Clamp(Environment.ProcessorCount / 2, 1, 8);

        Parallel.For(0, lanes, new ParallelOptions { MaxDegreeOfParallelism = lanes }, lane =>
        {
            var kills = Kills / lanes + (lane < Kills % lanes ? 1 : 0);
            KillRepeatedly(probe, folder.Combine($"lane-{lane}.json"), kills, new Random(lane));
        });
    }

    private static void KillRepeatedly(string probe, string path, int kills, Random random)
    {
        var seen = 0;
        for (var kill = 0; kill < kills; kill++)
        {
            var start = new ProcessStartInfo("dotnet", [probe, path])
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
            };

            // A killed runtime cannot remove its diagnostics sockets from /tmp; a thousand kills would leave thousands.
            start.Environment["DOTNET_EnableDiagnostics"] = "0";
            using var child = Process.Start(start)!;
            Assert.Equal("writing", child.StandardOutput.ReadLine());
            Thread.Sleep(random.Next(0, 21));

            // Process.Kill sends SIGKILL: no handler, no finally, no flush runs in the child.
            child.Kill();
            child.WaitForExit();

            var generation = WholeSave(path, seen);
            Assert.True(generation >= seen, $"{path} went back from save {seen} to {generation}");
            seen = generation;
        }

        Assert.True(seen > 0, $"the probe never finished a save to {path}");
    }

    /// <summary>The generation of the save in the file, checking that every value belongs to it.</summary>
    private static int WholeSave(string path, int seen)
    {
        if (!File.Exists(path))
        {
            Assert.True(seen == 0, $"{path} vanished after save {seen}");
            return 0;
        }

        var parse = PreferenceJson.Parse(File.ReadAllBytes(path));
        Assert.Equal(PreferenceFault.None, parse.Fault);
        Assert.Equal(0, parse.Skipped);
        var generation = Assert.IsType<int>(parse.Values[ProbeKeys.Generation]);
        foreach (var key in ProbeKeys.Names)
        {
            Assert.Equal(ProbeKeys.NameFor(generation), parse.Values[key]);
        }

        return generation;
    }
}
