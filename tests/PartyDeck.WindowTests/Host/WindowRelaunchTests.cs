using PartyDeck.Tests.Support;

namespace PartyDeck.WindowTests.Host;

/// <summary>
/// The real window opens where and as the last launch left it: its size, its place and full screen, kept beside
/// the --prefs file and nowhere else; --size and --fullscreen win, and a size that no longer fits the screen falls back.
/// </summary>
public sealed class WindowRelaunchTests : WindowTest, IDisposable
{
    public WindowRelaunchTests(DisplayFixture display)
        : base(display)
    {
    }

    private readonly string folder = Directory.CreateTempSubdirectory("partydeck-relaunch-").FullName;
    private readonly string config = Directory.CreateTempSubdirectory("partydeck-config-").FullName;

    private string Prefs => Path.Combine(folder, "preferences.json");

    private string Kept => Path.Combine(folder, "preferences.window.json");

    [WindowFact]
    public void TheWindowOpensAsTheLastLaunchLeftIt()
    {
        DesktopProcess.RequireDisplay();
        Launch([], window =>
        {
            Assert.Equal("320,180 1280x720", Xdotool.Geometry(window));
            Xdotool.Run("windowsize", window, "900", "500");
            Xdotool.Run("windowmove", window, "100", "200");
        });
        Assert.True(File.Exists(Kept));

        Launch([], window =>
        {
            Assert.Equal("100,200 900x500", Xdotool.Geometry(window));
            Xdotool.Run("mousemove", "--window", window, "50", "50");
            Xdotool.Run("key", "F11");
        });

        Launch([], window => Assert.Equal("0,0 1920x1080", Xdotool.Geometry(window)));
        Launch(["--size", "640x360"], window => Assert.Equal("640x360", Xdotool.Geometry(window).Split(' ')[1]));

        File.WriteAllText(Kept, "{\"Width\": 4000, \"Height\": 3000, \"X\": 0, \"Y\": 0, \"Full Screen\": 0}");
        Launch([], window => Assert.Equal("320,180 1280x720", Xdotool.Geometry(window)));
        Launch(["--fullscreen"], window => Assert.Equal("0,0 1920x1080", Xdotool.Geometry(window)));

        Assert.Equal(["preferences.json", "preferences.window.json"], Directory.EnumerateFileSystemEntries(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Empty(Directory.EnumerateFileSystemEntries(config));
    }

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        Directory.Delete(config, recursive: true);
    }

    /// <summary>Starts the game, lets the test look at its window, then closes it as a window manager would.</summary>
    private void Launch(string[] options, Action<string> look)
    {
        using var program = DesktopProcess.Start(["--prefs", Prefs, "--stats", "--mute", .. options], new Dictionary<string, string?> { ["XDG_CONFIG_HOME"] = config });
        var window = Xdotool.WindowOf(program.Id);
        program.WaitForLine("first frame shown");
        Thread.Sleep(200);
        look(window);
        Thread.Sleep(300);
        WindowCloser.Close(window);
        var (exit, _, errors) = program.WaitForExit();
        Assert.True(exit == 0, errors);
    }
}
