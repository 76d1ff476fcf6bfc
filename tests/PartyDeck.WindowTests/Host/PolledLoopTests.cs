using System.Globalization;
using System.Text.RegularExpressions;
using PartyDeck.Tests.Support;

namespace PartyDeck.WindowTests.Host;

/// <summary>
/// The loop of a system whose window events cannot be hooked (macOS), forced here with --polled-input: input is
/// read once a frame, so held presses still play a card, a frame runs every frame time without waiting for
/// events, and frames at rest allocate nothing.
/// </summary>
public sealed partial class PolledLoopTests : WindowTest, IDisposable
{
    private const string Roster = """{"Game Mode": 0, "Number Of Players": 2, "Player 1": "Ann", "Player 2": "Bob"}""";

    /// <summary>
    /// Four seconds in: the first key of each kind sets up what reading it needs (about 2 KB, once), and a loaded
    /// machine may take a while to deliver the first ones.
    /// </summary>
    private const int CountedFrom = 241;

    private const int Frames = 480;

    private readonly string folder = Directory.CreateTempSubdirectory("partydeck-polled-").FullName;

    public PolledLoopTests(DisplayFixture display)
        : base(display)
    {
    }

    private string Prefs
    {
        get
        {
            var prefs = Path.Combine(folder, "preferences.json");
            File.WriteAllText(prefs, Roster);
            return prefs;
        }
    }

    [WindowFact]
    public void HeldPressesPlayACardAndAFrameRunsEveryFrameTimeWithoutWaiting()
    {
        DesktopProcess.RequireDisplay();
        using var program = DesktopProcess.Start(["--scene", "Android Game Scene", "--prefs", Prefs, "--seed", "5", "--size", "1280x720", "--mute",
            "--polled-input", "--stats", "--print-labels"]);
        var window = Xdotool.WindowOf(program.Id);
        program.WaitForLine("first frame shown");
        Thread.Sleep(1000);
        Xdotool.Run("mousemove", "--window", window, "20", "300");
        Xdotool.Run("key", "--window", window, "Return");
        Thread.Sleep(2000);
        HeldClick(window, 640, 600);
        Thread.Sleep(1500);
        HeldClick(window, 640, 360);
        Thread.Sleep(500);
        WindowCloser.CloseAnyway(window, program);
        var (exit, output, errors) = program.WaitForExit();

        Assert.True(exit == 0, errors);
        Assert.Equal("Input is read once a frame on this system, so a very fast click may be missed.", errors.Trim());
        Assert.Contains("label: Choosing Player: Bob\n", output);
        Assert.Matches(@"waited 0 times, 0\.000 s", output);
    }

    /// <summary>
    /// The start dialog at rest, keys the dialog has no use for arriving now and then: all the frames do is
    /// read input and find nothing to draw, which must allocate nothing, however fast the frames come. One CI run
    /// on a loaded machine once saw a single frame allocate 40 bytes that no later run showed again; a cost that
    /// comes with the frames shows in many of them, so a run with one allocating frame is run again, and the
    /// second must allocate nothing at all.
    /// </summary>
    [WindowFact]
    public void FramesAtRestAllocateNothing()
    {
        DesktopProcess.RequireDisplay();
        var first = CountAllocations();
        if (first.Frames == 1)
        {
            var again = CountAllocations();
            Assert.True(again.Bytes == 0, $"{first.Output}\nand again:\n{again.Output}");
            return;
        }

        Assert.True(first.Bytes == 0, first.Output);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A run of the start dialog at rest: the bytes its counted frames allocated, how many frames did, and what it printed.</summary>
    private (long Bytes, int Frames, string Output) CountAllocations()
    {
        using var program = DesktopProcess.Start(["--scene", "Android Game Scene", "--prefs", Prefs, "--seed", "5", "--size", "640x360", "--mute",
            "--polled-input", "--stats", "--frames", $"{Frames}", "--alloc-from", $"{CountedFrom}"]);
        var window = Xdotool.WindowOf(program.Id);

        // The run ends by itself after its frames, on a loaded machine perhaps before the last key: a key for a
        // window gone is no fault.
        for (var step = 0; step < 40; step++)
        {
            Command.Run("xdotool", "key", "--window", window, step % 2 == 0 ? "a" : "Insert");
            Thread.Sleep(150);
        }

        var (exit, output, errors) = program.WaitForExit();

        Assert.True(exit == 0, errors);
        var counted = AllocationLine().Match(output);
        Assert.True(counted.Success, output);
        Assert.True(counted.Groups[2].Value == $"{Frames - CountedFrom + 1}", output);
        return (long.Parse(counted.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(counted.Groups[3].Value, CultureInfo.InvariantCulture), output);
    }

    /// <summary>
    /// A press held long enough for a frame to see it down, as polling needs; the pointer stays a moment after
    /// the release, since a poll reads where the pointer is, not where it was released.
    /// </summary>
    private static void HeldClick(string window, int x, int y)
    {
        Xdotool.Run("mousemove", "--window", window, $"{x}", $"{y}");
        Thread.Sleep(80);
        Xdotool.Run("mousedown", "1");
        Thread.Sleep(100);
        Xdotool.Run("mouseup", "1");
        Thread.Sleep(100);
    }

    [GeneratedRegex(@"allocated from frame \d+: (\d+) bytes over (\d+) frames, (\d+) frames allocating")]
    private static partial Regex AllocationLine();
}
