/*
 * Checks how a remembered window position is judged against the monitors present, and how it is
 * stored on disk. The geometry cases hand On fixed monitor lists, so they depend on no real
 * screen. The file cases work in a temporary folder, derive the window file's path from the
 * preferences path with Beside, then write or read it. A null result means the default window is
 * used.
 */
using PartyDeck.Desktop.Host;
using PartyDeck.Platform.Preferences;
using PartyDeck.Tests.Platform.Preferences;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Desktop;

/// <summary>Where the window opens next time: as it was left while that still fits a monitor, kept beside the preferences.</summary>
public class WindowPlacementTests : EngineTest
{
    private static readonly MonitorArea[] OneMonitor = [new(0, 0, 1920, 1080)];
    private static readonly MonitorArea[] TwoMonitors = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];

    /// <summary>
    /// A placement that fits no monitor is centred on the first. At x 3400 the window lies past the
    /// second monitor's right edge (1920 + 1280 = 3200), so it moves to (1920 - 1000) / 2 = 460 and
    /// (1080 - 800) / 2 = 140.
    /// </summary>
    [Theory]
    [InlineData("on the monitor", 100, 200, 900, 500, 100, 200)]
    [InlineData("filling the monitor", 0, 0, 1920, 1080, 0, 0)]
    [InlineData("on the second monitor", 2000, 100, 1000, 800, 2000, 100)]
    [InlineData("its monitor gone", 3400, 100, 1000, 800, 460, 140)]
    [InlineData("hanging off the edge", 1500, 700, 800, 600, 560, 240)]
    public void APlacementThatStillFitsIsKeptOrCentred(string where, int x, int y, int width, int height, int keptX, int keptY)
    {
        var placement = new WindowPlacement(x, y, width, height, Fullscreen: true);

        Assert.True(placement.On(TwoMonitors) == placement with { X = keptX, Y = keptY }, where);
    }

    [Theory]
    [InlineData(2000, 900)]
    [InlineData(1000, 1200)]
    public void ASizeThatNoLongerFitsTheScreenFallsBackToTheDefault(int width, int height) =>
        Assert.Null(new WindowPlacement(0, 0, width, height, Fullscreen: false).On(OneMonitor));

    [Fact]
    public void ThePlacementIsKeptInAFileBesideThePreferencesAndReadBack()
    {
        using var folder = new TempFolder();
        var file = WindowPlacementFile.Beside(folder.Prefs);
        // The negative X must survive the round trip: reading does not judge the position, only On
        // does.
        var left = new WindowPlacement(-20, 35, 900, 500, Fullscreen: true);

        WindowPlacementFile.Write(file, folder.Prefs, left);

        Assert.Equal(folder.Combine("preferences.window.json"), file);
        Assert.Equal(left, WindowPlacementFile.Read(file));
    }

    /// <summary>
    /// Each row spoils one thing: a missing key, a width too small, a height too large, a flag
    /// other than 0 or 1, a number given as text, and text that is not JSON.
    /// </summary>
    [Theory]
    [InlineData("{\"Width\": 900, \"Height\": 500, \"X\": 1, \"Y\": 2}")]
    [InlineData("{\"Width\": 90, \"Height\": 500, \"X\": 1, \"Y\": 2, \"Full Screen\": 0}")]
    [InlineData("{\"Width\": 900, \"Height\": 99999, \"X\": 1, \"Y\": 2, \"Full Screen\": 0}")]
    [InlineData("{\"Width\": 900, \"Height\": 500, \"X\": 1, \"Y\": 2, \"Full Screen\": 2}")]
    [InlineData("{\"Width\": \"900\", \"Height\": 500, \"X\": 1, \"Y\": 2, \"Full Screen\": 0}")]
    [InlineData("not json")]
    public void AFileThatMakesNoSenseOpensTheDefaultWindow(string content)
    {
        using var folder = new TempFolder();
        var file = WindowPlacementFile.Beside(folder.Prefs);
        File.WriteAllText(file, content);

        Assert.Null(WindowPlacementFile.Read(file));
    }

    [Fact]
    public void NothingIsKeptWhileThePreferencesCannotBeSaved()
    {
        using var folder = new TempFolder();
        // A directory standing at the preferences path makes the file impossible to write, which
        // forces the store into memory-only mode.
        Directory.CreateDirectory(folder.Prefs);
        PreferenceStore.UseFile(folder.Prefs);
        Assert.True(PreferenceStore.KeptInMemoryOnly);

        WindowPlacementFile.Write(WindowPlacementFile.Beside(folder.Prefs), folder.Prefs, new WindowPlacement(0, 0, 900, 500, false));

        Assert.Equal(["preferences.json"], folder.Names());
    }
}
