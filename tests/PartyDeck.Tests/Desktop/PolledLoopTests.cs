using System.Text.RegularExpressions;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Desktop;

/// <summary>
/// The loop of a system whose window events cannot be hooked (macOS), forced here with --polled-input: input is
/// read once a frame, so held presses still play a card, a frame runs every frame time without waiting for
/// events, and the frames of steady play allocate nothing.
/// </summary>
public sealed partial class PolledLoopTests : WindowTest, IDisposable
{
    private const string Roster = """{"Game Mode": 0, "Number Of Players": 2, "Player 1": "Ann", "Player 2": "Bob"}""";

    /// <summary>
    /// Frames past the start dialog, the tap gate, a card's flight and its discard (which changes labels, and so
    /// allocates their texts), at 60 a second; on a slower machine fewer frames run, so the count starts later.
    /// </summary>
    private const int WarmUpFrames = 480;

    private readonly string folder = Directory.CreateTempSubdirectory("partydeck-polled-").FullName;

    public PolledLoopTests(DisplayFixture display)
        : base(display)
    {
    }

    [WindowFact]
    public void HeldPressesPlayACardAndSteadyFramesAllocateNothing()
    {
        DesktopProcess.RequireDisplay();
        var prefs = Path.Combine(folder, "preferences.json");
        File.WriteAllText(prefs, Roster);
        using var program = DesktopProcess.Start(["--scene", "Android Game Scene", "--prefs", prefs, "--seed", "5", "--size", "1280x720", "--mute",
            "--polled-input", "--stats", "--print-labels", "--alloc-from", $"{WarmUpFrames + 1}"]);
        var window = Xdotool.WindowOf(program.Id);
        program.WaitForLine("first frame shown");
        Thread.Sleep(1000);
        Xdotool.Run("mousemove", "--window", window, "20", "300");
        Xdotool.Run("key", "--window", window, "Return");
        Thread.Sleep(2000);
        HeldClick(window, 640, 600);
        Thread.Sleep(1500);
        HeldClick(window, 640, 360);

        // Counted from the eighth second or later: frames at rest with keys the table has no use for read every
        // frame, which is all the loop itself does (the game's own answers to play are counted elsewhere).
        Xdotool.Run("mousemove", "--window", window, "20", "300");
        for (var step = 0; step < 50; step++)
        {
            Xdotool.Run("key", "--window", window, step % 2 == 0 ? "a" : "Insert");
            Thread.Sleep(100);
        }

        WindowCloser.Close(window);
        var (exit, output, errors) = program.WaitForExit();

        Assert.True(exit == 0, errors);
        Assert.Equal("Input is read once a frame on this system, so a very fast click may be missed.", errors.Trim());
        Assert.Contains("label: Choosing Player: Bob\n", output);
        Assert.Matches(@"waited 0 times, 0\.000 s", output);
        var counted = AllocationLine().Match(output);
        Assert.True(counted.Success, output);
        Assert.True(int.Parse(counted.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture) >= 60, $"too few frames counted: {counted.Value}");
        Assert.True(counted.Groups[1].Value == "0", counted.Value);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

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

    [GeneratedRegex(@"allocated from frame \d+: (\d+) bytes over (\d+) frames")]
    private static partial Regex AllocationLine();
}
