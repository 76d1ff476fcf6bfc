/*
 * Runs the game as a separate process on a two-player preference file, drives it with Xdotool
 * keys, then closes its window and judges two traces: the labels it printed and the preferences it
 * left. Both are checked only after the process has exited.
 */
using PartyDeck.Scenes.Kit;
using PartyDeck.Tests.Support;

namespace PartyDeck.WindowTests.Sound;

/// <summary>M at the table in a real window: the sound goes off, the mark says so and stays; M again takes it away.</summary>
public sealed class MutedMarkWindowTests : WindowTest, IDisposable
{
    public MutedMarkWindowTests(DisplayFixture display)
        : base(display)
    {
    }

    private readonly string folder = Directory.CreateTempSubdirectory("partydeck-muted-").FullName;

    [WindowTheory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void MAtTheTableShowsTheMarkAndMAgainTakesItAway(int presses, bool muted)
    {
        DesktopProcess.RequireDisplay();
        var prefs = Path.Combine(folder, "preferences.json");
        File.WriteAllText(prefs, """{"Number Of Players": 2, "Player 1": "Ann", "Player 2": "Bob"}""");
        // At about 60 frames a second, 20000 frames last over five minutes, so closing the window
        // ends the run, not the frame count.
        using var program = DesktopProcess.Start(
            ["--scene", "Android Game Scene", "--prefs", prefs, "--size", "1280x720", "--mute", "--print-labels", "--frames", "20000", "--stats"]);
        var window = Xdotool.WindowOf(program.Id);
        program.WaitForLine("first frame shown");
        Xdotool.Run("mousemove", "--window", window, "20", "300");
        Xdotool.Run("key", "--window", window, "Return");
        Thread.Sleep(600);
        for (var press = 0; press < presses; press++)
        {
            Xdotool.Run("key", "--window", window, "m");
            Thread.Sleep(300);
        }

        WindowCloser.Close(window);
        var (exit, output, errors) = program.WaitForExit();

        Assert.True(exit == 0, errors);
        Assert.Equal(muted, output.Contains($"label: Muted Caption: {MutedMark.Text}\n", StringComparison.Ordinal));
        // The file starts without "off", so one press must have stored it, and after two it must
        // not be there.
        Assert.Equal(muted, File.ReadAllText(prefs).Contains("\"off\"", StringComparison.Ordinal));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
