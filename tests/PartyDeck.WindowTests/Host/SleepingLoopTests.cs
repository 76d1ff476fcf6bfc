using System.Globalization;
using System.Text.RegularExpressions;
using PartyDeck.Tests.Support;

namespace PartyDeck.WindowTests.Host;

/// <summary>
/// The real program between moments of play: with nothing moving the loop sleeps instead of running frames;
/// a key wakes it, the tap gate's cooldown after the start dialog gets its frames, and so does a card's flight.
/// Out of focus the menu, whose background always drifts, runs a few frames a second, and in focus the frames its
/// drift asks for, drawn (under software GL, which keeps the last drawing) only where the drift shows.
/// </summary>
public sealed partial class SleepingLoopTests : WindowTest, IDisposable
{
    public SleepingLoopTests(DisplayFixture display)
        : base(display)
    {
    }

    private const string Roster = """{"Game Mode": 0, "Number Of Players": 2, "Player 1": "Ann", "Player 2": "Bob"}""";

    private readonly string folder = Directory.CreateTempSubdirectory("partydeck-sleep-").FullName;

    [WindowFact]
    public void TheLoopSleepsWhileNothingChangesAndWakesForAKeyTheTapGateAndAFlight()
    {
        DesktopProcess.RequireDisplay();
        var prefs = Path.Combine(folder, "preferences.json");
        File.WriteAllText(prefs, Roster);
        using var program = DesktopProcess.Start(["--scene", "Android Game Scene", "--prefs", prefs, "--seed", "5", "--size", "1280x720", "--stats", "--print-labels"]);
        var window = Xdotool.WindowOf(program.Id);
        program.WaitForLine("first frame shown");
        Xdotool.Run("mousemove", "--window", window, "20", "300");
        Thread.Sleep(2000);
        Xdotool.Run("key", "--window", window, "Return");
        Thread.Sleep(2000);
        Xdotool.Click(window, (640, 600));
        Thread.Sleep(100);
        Xdotool.Run("mousemove", "--window", window, "20", "300");
        Thread.Sleep(2500);
        WindowCloser.CloseAnyway(window, program);
        var (exit, output, errors) = program.WaitForExit();

        Assert.True(exit == 0, errors);
        var run = Count(output, @"^frames (\d+),");
        var seconds = Number(output, @"seconds ([\d.]+),");
        Assert.True(run < seconds * 60 * 0.6, $"{run} frames ran in {seconds} s: the loop did not sleep.\n{output}");
        Assert.True(Number(output, @"longest ([\d.]+) s") > 1.5, $"No long sleep while nothing moved.\n{output}");
        Assert.True(Count(output, @" input (\d+),") >= 1, output);
        Assert.True(Count(output, @" countdown (\d+),") >= 49, $"The tap gate's cooldown did not get its frames.\n{output}");
        Assert.True(Count(output, @" tween (\d+),") >= 3, $"The card's flight did not get its frames.\n{output}");
        Assert.Matches(@"label: TitleText: \S", output);
    }

    [WindowFact]
    public void OutOfFocusTheMenuRunsAFewFramesASecondAndTheDriftsFramesAgainOnFocus()
    {
        DesktopProcess.RequireDisplay();
        using var menu = DesktopProcess.Start(["--prefs", Path.Combine(folder, "menu.json"), "--size", "640x360", "--mute", "--stats"]);
        var menuWindow = Xdotool.WindowOf(menu.Id);
        menu.WaitForLine("first frame shown");

        // The menu may lose the focus as soon as the other window opens, before it is moved on purpose.
        var away = System.Diagnostics.Stopwatch.StartNew();
        using var other = DesktopProcess.Start(["--prefs", Path.Combine(folder, "other.json"), "--size", "320x240", "--mute", "--stats"]);
        var otherWindow = Xdotool.WindowOf(other.Id);
        other.WaitForLine("first frame shown");
        Xdotool.Run("windowfocus", otherWindow);
        Thread.Sleep(3000);
        Xdotool.Run("windowfocus", menuWindow);
        var seconds = away.Elapsed.TotalSeconds;
        Thread.Sleep(1500);
        WindowCloser.Close(menuWindow);
        WindowCloser.Close(otherWindow);
        var (exit, output, errors) = menu.WaitForExit();
        Assert.True(other.WaitForExit().Exit == 0);

        Assert.True(exit == 0, errors);
        var aside = Count(output, @" aside (\d+),");
        var focused = Count(output, @"^frames (\d+),") - aside;
        // A few a second (four, give or take the moments the focus takes to move on a loaded machine), not the
        // sixty a second a window in focus could run.
        Assert.True(aside >= 4 && aside <= seconds * 4 * 2, $"{aside} frames ran in {seconds:0.0} s out of focus.\n{output}");

        // In focus the menu at rest runs the frames its drift asks for, one a drawing, ten a second at most.
        var drifted = Count(output, @" drift (\d+),");
        Assert.True(focused >= 14 && drifted >= 10, $"Only {focused} frames ran in focus ({drifted} for the drift), over about 2 s.\n{output}");
        Assert.True(Count(output, @"drawn only where the drift shows: (\d+)") >= 10, $"The drift was drawn whole.\n{output}");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static int Count(string output, string pattern) => (int)Number(output, pattern);

    private static double Number(string output, string pattern)
    {
        var match = Regex.Match(output, pattern, RegexOptions.Multiline);
        Assert.True(match.Success, $"No \"{pattern}\" in: {output}");
        return double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
    }
}
