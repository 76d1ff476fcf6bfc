using PartyDeck.Desktop.Audio;
using PartyDeck.State;
using PartyDeck.Tests.Support;

namespace PartyDeck.WindowTests.Sound;

/// <summary>
/// The real program when its sound server goes wrong: one that dies mid-game, and one that takes the connection
/// and never answers. Play goes on, it is said once, and closing the window ends the process at once (it used
/// to stay running for ever after a server died, and to take about 5 s to close beside a silent one).
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class LostSoundServerTests(DisplayFixture display) : WindowTest(display), IDisposable
{
    /// <summary>Far longer than the game takes to close, and far shorter than what it used to take.</summary>
    private static readonly TimeSpan Closing = TimeSpan.FromSeconds(2);

    private readonly string folder = Directory.CreateTempSubdirectory("partydeck-lost-sound-").FullName;

    [PrivateSoundServerFact]
    public void AServerThatDiesMidGameIsSaidOnceAndClosingStillEndsTheProgram()
    {
        using var server = new PrivateSoundServer();
        using var program = DesktopProcess.Start(
            ["--scene", SceneNames.AndroidGameScene, "--autoplay", "motion", "--size", "480x270", "--no-msaa", "--stats", "--prefs", Prefs()],
            Environment(server.Address), sound: true);
        program.WaitForLine("first frame shown");
        Poll.Until(() => server.Streams() > 0, "the game's sound to reach its server");

        server.Kill();
        program.WaitForErrorLine(SilenceNotice.LostSentence, TimeSpan.FromSeconds(30));
        var window = Display.WindowOf(program.Id) ?? throw new InvalidOperationException("The program ended after its server died.");
        Thread.Sleep(500);

        // The autopilot has a game under way: it asks "Leave this game?" first, and the second request answers.
        WindowCloser.CloseAndAnswer(window);

        Assert.True(program.HasEndedWithin(Closing), $"The program was still running {Closing.TotalSeconds} s after its window was closed.");
        var (exit, output, errors) = program.WaitForExit();
        Assert.True(exit == 0, errors);
        Assert.Equal(SilenceNotice.LostSentence + "\n", errors);
        Assert.Contains(", the device lost mid-game", output);
    }

    [PrivateSoundServerFact]
    public void AServerThatNeverAnswersIsSaidOnceAndTheEndDoesNotWaitForIt()
    {
        using var server = new SilentSoundServer();

        // 400 frames are 6.7 s: past the 5 s the device is given to open.
        using var program = DesktopProcess.Start(["--frames", "400", "--size", "480x270", "--stats", "--prefs", Prefs()], Environment(server.Address), sound: true);
        program.WaitForLine("frames ");

        Assert.True(program.HasEndedWithin(Closing), $"The program was still running {Closing.TotalSeconds} s after its last frame.");
        var (exit, output, errors) = program.WaitForExit();
        Assert.True(exit == 0, errors);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, SilenceNotice.NoAnswerSentence, 5) + "\n", errors);
        Assert.Contains("sound: no device", output);
        Assert.True(server.Connections > 0, "The game never called on the silent server.");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static Dictionary<string, string?> Environment(string soundServer) => new() { ["PULSE_SERVER"] = soundServer };

    private string Prefs() => Path.Combine(folder, "prefs.json");
}
