using PartyDeck.Tests.Support;

namespace PartyDeck.WindowTests.Release;

/// <summary>
/// The native Linux build as a player gets it: unpacked from the download into a folder outside the
/// repository and started from elsewhere. Trimming and native compilation faults show only when it runs.
/// </summary>
public sealed class PublishedBinaryTests : WindowTest, IDisposable
{
    public PublishedBinaryTests(DisplayFixture display)
        : base(display)
    {
    }

    private readonly string unpacked = Directory.CreateTempSubdirectory("partydeck-published-").FullName;
    private readonly string elsewhere = Directory.CreateTempSubdirectory("partydeck-run-").FullName;

    private string Program
    {
        get
        {
            Command.Succeed("tar", "-xzf", ReleaseArtifacts.Require(Artifact.LinuxArchive), "-C", unpacked);
            Assert.False(unpacked.StartsWith(RepositoryRoot.Path, StringComparison.Ordinal), "the build must run outside the repository");
            return Path.Combine(unpacked, ReleaseArtifacts.TopFolder(Artifact.LinuxArchive), "partydeck");
        }
    }

    [ReleaseFact(Artifact.LinuxArchive, window: true)]
    public void ItShowsTheMenuAndExitsCleanlyWithNothingOnStandardError()
    {
        DesktopProcess.RequireDisplay();
        var shot = Path.Combine(elsewhere, "menu.png");
        using var program = DesktopProcess.StartPublished(Program,
            ["--size", "1280x720", "--frames", "90", "--stats", "--prefs", Path.Combine(elsewhere, "preferences.json"), "--screenshot", shot], elsewhere);
        var (exit, output, errors) = program.WaitForExit();

        Assert.True(exit == 0, errors);
        Assert.Equal("", errors);
        Assert.Contains("first frame shown after ", output);
        Assert.Contains("frames 90,", output);

        // The gold title in the band at the top, dimmed with the rest of the menu until the notice is confirmed,
        // and the notice's gold confirm button near the bottom.
        var image = Screenshot.Load(shot);
        static bool Gold(Raylib_cs.Color c) => c.R > 200 && c.G is > 140 and < 225 && c.B < 120;
        static bool DimmedGold(Raylib_cs.Color c) => c.R is > 90 and < 140 && c.G is > 70 and < 115 && c.B < 60;
        Assert.True(image.Where(DimmedGold).Count(static p => p.Y < 100) > 500, "no dimmed gold title at the top of the menu");
        Assert.True(image.Where(Gold).Count(static p => p.Y > 560) > 3000, "no gold button at the bottom of the notice");
        Assert.True(image.DistinctColours() > 200, "the menu's picture is nearly blank");
    }

    [ReleaseFact(Artifact.LinuxArchive, window: true)]
    public void ASeededWholeGamePrintsTheSameLabelsAsTheJitBuild()
    {
        DesktopProcess.RequireDisplay();
        // On a fixed frame time, as fast as the frames come: the same game, frame for frame, in both builds, and
        // in a quarter of the time a game at the real clock takes.
        string[] Game(string prefs) =>
            ["--seed", "7", "--autoplay", "game", "--frame-time", "0.0166667", "--uncapped", "--print-labels", "--no-msaa", "--size", "640x360", "--prefs", prefs];
        using var native = DesktopProcess.StartPublished(Program, Game(Path.Combine(elsewhere, "native.json")), elsewhere);
        using var jit = DesktopProcess.Start(Game(Path.Combine(elsewhere, "jit.json")));
        var nativeRun = native.WaitForExit(TimeSpan.FromMinutes(5));
        var jitRun = jit.WaitForExit(TimeSpan.FromMinutes(5));

        Assert.True(nativeRun.Exit == 0 && jitRun.Exit == 0, nativeRun.Errors + jitRun.Errors);
        Assert.Equal("", nativeRun.Errors);
        Assert.Contains("label: Caption: GAME OVER", jitRun.Output);
        Assert.Equal(jitRun.Output, nativeRun.Output);
    }

    public void Dispose()
    {
        Directory.Delete(unpacked, recursive: true);
        Directory.Delete(elsewhere, recursive: true);
    }
}
