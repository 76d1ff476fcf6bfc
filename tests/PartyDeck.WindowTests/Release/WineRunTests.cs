using PartyDeck.Tests.Support;
using Raylib_cs;

namespace PartyDeck.WindowTests.Release;

/// <summary>
/// The Windows download exactly as bash release/build zips it, unpacked outside the repository and run under
/// Wine on the test's X display: a player's evening with instant clicks (a press and release sent together, as
/// a touchpad tap is), its settings kept in %APPDATA% and its window where it was left, and its picture next to
/// the Linux build's.
/// </summary>
public sealed class WineRunTests : WindowTest, IDisposable
{
    // Where things stand in the default 1280x720 window: the notice's confirm button, the player screen's way
    // on, the first mode, a card of the ring's near side and the drawn card before the camera.
    private static readonly (int X, int Y) IUnderstand = (640, 636);
    private static readonly (int X, int Y) ChooseAGame = (640, 669);
    private static readonly (int X, int Y) Classic = (600, 258);
    private static readonly (int X, int Y) NearSideOfTheRing = (640, 600);
    private static readonly (int X, int Y) DrawnCard = (640, 360);

    private readonly WinePrefix prefix = new();
    private readonly string unpacked = Directory.CreateTempSubdirectory("partydeck-windows-").FullName;
    private readonly string elsewhere = Directory.CreateTempSubdirectory("partydeck-wine-run-").FullName;

    public WineRunTests(DisplayFixture display)
        : base(display)
    {
    }

    private string Program
    {
        get
        {
            Command.Succeed("unzip", "-q", ReleaseArtifacts.Require(Artifact.WindowsArchive), "-d", unpacked);
            return Path.Combine(unpacked, ReleaseArtifacts.TopFolder(Artifact.WindowsArchive), "PartyDeck.exe");
        }
    }

    [WineFact]
    public void AnEveningOfInstantClicksIsPlayedAndTheNextLaunchOpensAsItWasLeft()
    {
        DesktopProcess.RequireDisplay();
        var program = Program;

        // The prefix ends every program it started, should a test fail before a program's window is closed.
        var first = prefix.Start(program, ["--mute", "--stats", "--print-labels", "--seed", "5"], elsewhere);
        var window = Xdotool.WindowOf(first.Id, PartyDeck.Platform.Services.AppInfo.Title);
        first.WaitForLine("first frame shown");
        Thread.Sleep(500);
        Assert.Equal("320,180 1280x720", Xdotool.Geometry(window));

        InstantClick(window, IUnderstand);
        Thread.Sleep(700);
        foreach (var name in (string[])["Ann", "Bob"])
        {
            Xdotool.Run("type", "--delay", "60", name);
            Xdotool.Run("key", "Return");
            Thread.Sleep(200);
        }

        InstantClick(window, ChooseAGame);
        Thread.Sleep(700);
        InstantClick(window, Classic);
        Thread.Sleep(1500);
        Xdotool.Run("key", "Return");

        // The tap gate cools for 50 frames after the start dialog; a slow machine may need a second try.
        ClickUntil(window, NearSideOfTheRing, "drawn", static p => CardFaceShare(p) > 0.5);
        ClickUntil(window, DrawnCard, "discarded", static p => CardFaceShare(p) < 0.15);
        Xdotool.Run("windowmove", window, "100", "150");
        Thread.Sleep(500);

        // A card was drawn: the game asks "Leave this game?" before the window goes, and the second request answers.
        WindowCloser.CloseAnyway(window, first);
        var (exit, output, errors) = first.WaitForExit();

        Assert.True(exit == 0, errors);
        Assert.True(errors.Trim().Length == 0, $"The program said on standard error: {errors}");
        Assert.Contains("label: Choosing Player: Bob\n", output);
        Assert.Contains("label: Deck Count: 51 cards left", output);

        // Windows keeps a program's settings under %APPDATA%; nothing goes where Linux would keep them.
        var settings = Path.Combine(prefix.AppData, "PartyDeck");
        var kept = File.ReadAllText(Path.Combine(settings, "preferences.json"));
        Assert.Matches("\"Player 1\": *\"Ann\"", kept);
        Assert.Matches("\"Player 2\": *\"Bob\"", kept);
        Assert.True(File.Exists(Path.Combine(settings, "preferences.window.json")));
        Assert.False(Directory.Exists(Path.Combine(prefix.AppData, "..", "..", ".config")), "settings written where Linux keeps them");

        var second = prefix.Start(program, ["--mute", "--stats", "--print-labels"], elsewhere);
        var again = Xdotool.WindowOf(second.Id, PartyDeck.Platform.Services.AppInfo.Title);
        second.WaitForLine("first frame shown");
        Thread.Sleep(500);
        Assert.Equal("100,150 1280x720", Xdotool.Geometry(again));
        InstantClick(again, IUnderstand);
        Thread.Sleep(700);
        WindowCloser.Close(again);
        var relaunch = second.WaitForExit();
        Assert.True(relaunch.Exit == 0, relaunch.Errors);
        Assert.Contains("Ann", relaunch.Output);
        Assert.Contains("Bob", relaunch.Output);
    }

    /// <summary>Every one of twenty instant clicks is a tap: the window procedure sees each press and release.</summary>
    [WineFact]
    public void TwentyInstantClicksAreTwentyTaps()
    {
        DesktopProcess.RequireDisplay();
        var program = prefix.Start(Program, ["--scene", PartyDeck.Dev.DevScenes.TapCounter, "--size", "640x360", "--mute", "--frames", "3000",
            "--prefs", WinePrefix.WindowsPath(Path.Combine(elsewhere, "taps.json"))], elsewhere);
        var window = Xdotool.WindowOf(program.Id, PartyDeck.Platform.Services.AppInfo.Title);
        program.WaitForLine("ready");
        Xdotool.Run("mousemove", "--window", window, "80", "80");
        Xdotool.Run("click", "--repeat", "20", "--delay", "30", "1");
        Xdotool.Run("key", "Escape");
        var (exit, output, errors) = program.WaitForExit();

        Assert.True(exit == 0, errors);
        Assert.True(errors.Trim().Length == 0, $"The program said on standard error: {errors}");
        Assert.Contains("taps: 20", output);
        Assert.DoesNotContain("taps: 21", output);
    }

    /// <summary>
    /// One seeded frame of the table turned and a card up, drawn at a fixed frame time and size by the Windows
    /// build under Wine and by the Linux build. Both are drawn by the same Mesa software renderer, so what may
    /// differ is only what two compilers (ReadyToRun and the JIT on Windows, NativeAOT on Linux) make of the
    /// same floating-point sums: the last bit of a vertex, moving an edge pixel's shade by a level or two. Nearly
    /// matching is therefore no channel more than 8 levels (of 255) apart and at most 1 pixel in 200 differing at
    /// all; a real fault (a texture or font not found, the picture mirrored, a layout moved) changes thousands of
    /// pixels by far more. Measured: every channel within 1 level.
    /// </summary>
    [WineFact]
    public void ASeededGameFrameNearlyMatchesTheLinuxBuilds()
    {
        DesktopProcess.RequireDisplay();
        string[] Frame(string prefs, string shot) =>
            ["--scene", "Android Game Scene", "--autoplay", "motion", "--seed", "7", "--frame-time", "0.016666667", "--frames", "160",
             "--size", "640x360", "--mute", "--prefs", prefs, "--screenshot", shot];
        var windowsShot = Path.Combine(elsewhere, "windows.png");
        var linuxShot = Path.Combine(elsewhere, "linux.png");
        var windows = prefix.Start(Program, Frame(WinePrefix.WindowsPath(Path.Combine(elsewhere, "windows.json")), WinePrefix.WindowsPath(windowsShot)), elsewhere);
        using (var linux = DesktopProcess.StartPublished(LinuxProgram(), Frame(Path.Combine(elsewhere, "linux.json"), linuxShot), elsewhere))
        {
            var run = linux.WaitForExit();
            Assert.True(run.Exit == 0, run.Errors);
        }

        var windowsRun = windows.WaitForExit();
        Assert.True(windowsRun.Exit == 0, windowsRun.Errors);

        var (ours, theirs) = (Screenshot.Load(windowsShot), Screenshot.Load(linuxShot));
        Assert.Equal((640, 360), (ours.Width, ours.Height));
        Assert.Equal((theirs.Width, theirs.Height), (ours.Width, ours.Height));
        Assert.True(ours.DistinctColours() > 1000, "the Windows frame is nearly blank");
        var (differing, worst) = (0, 0);
        for (var y = 0; y < ours.Height; y++)
        {
            for (var x = 0; x < ours.Width; x++)
            {
                var (a, b) = (ours.At(x, y), theirs.At(x, y));
                var apart = Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
                differing += apart > 0 ? 1 : 0;
                worst = Math.Max(worst, apart);
            }
        }

        Assert.True(worst <= 8 && differing <= ours.Width * ours.Height / 200,
            $"{differing} pixels differ, by up to {worst} levels; the pictures are in {elsewhere}");
    }

    public void Dispose()
    {
        prefix.Dispose();
        Directory.Delete(unpacked, recursive: true);
        Directory.Delete(elsewhere, recursive: true);
    }

    /// <summary>The Linux download's program, unpacked beside the Windows one.</summary>
    private string LinuxProgram()
    {
        Command.Succeed("tar", "-xzf", ReleaseArtifacts.Require(Artifact.LinuxArchive), "-C", unpacked);
        return Path.Combine(unpacked, ReleaseArtifacts.TopFolder(Artifact.LinuxArchive), "partydeck");
    }

    /// <summary>A press and its release sent back to back, as a tap on a touchpad arrives: they land in one frame.</summary>
    private static void InstantClick(string window, (int X, int Y) at) =>
        Xdotool.Run("mousemove", "--window", window, $"{at.X}", $"{at.Y}", "click", "1");

    /// <summary>Clicks, waits for the flight or the discard, and looks; again, a few times, until it shows.</summary>
    private void ClickUntil(string window, (int X, int Y) at, string name, Func<Screenshot, bool> done)
    {
        for (var attempt = 0; ; attempt++)
        {
            InstantClick(window, at);
            Thread.Sleep(1200);
            var picture = Capture(window, $"{name}-{attempt}");
            if (done(picture) || attempt == 4)
            {
                Assert.True(done(picture), $"the click for \"{name}\" never showed on screen");
                return;
            }
        }
    }

    /// <summary>How much of the middle of the window is a card's white face.</summary>
    private static double CardFaceShare(Screenshot picture)
    {
        var face = 0;
        for (var y = 250; y < 470; y += 2)
        {
            for (var x = 480; x < 800; x += 2)
            {
                var c = picture.At(x, y);
                face += c.R > 225 && c.G > 225 && c.B > 225 ? 1 : 0;
            }
        }

        return face / (110.0 * 160.0);
    }

    private Screenshot Capture(string window, string name) => Screenshot.OfWindow(window, Path.Combine(elsewhere, name + ".png"));
}
