using PartyDeck.Desktop.Audio;
using PartyDeck.State;
using PartyDeck.Tests.Support;

namespace PartyDeck.WindowTests.Sound;

/// <summary>
/// The real program where no sound can be played: it plays silently, none of the audio library's error
/// lines reach stderr, and it says so in one sentence, once, when that is news: when a sound output it
/// found would not open, or when the player turns the sound on.
/// </summary>
[Collection(SoundCollection.Name)]
public sealed class SilentMachineTests : WindowTest, IDisposable
{
    public SilentMachineTests(DisplayFixture display)
        : base(display)
    {
    }

    private readonly string folder = Directory.CreateTempSubdirectory("partydeck-silent-").FullName;

    [NoSoundCardWindowFact]
    public void WithNoSoundOutputAtAllTheGamePlaysSilentlyAndSaysNothing()
    {
        var (exit, output, errors) = DesktopProcess.Run(Game(), NoSoundServer(), sound: true);

        Assert.True(exit == 0, errors);
        Assert.Equal("", errors);
        Assert.Contains("sound: no device", output);
    }

    [NoSoundCardWindowFact]
    public void TurningTheSoundOnWhereNoneCanPlayIsAnsweredOnceInOneSentence()
    {
        using var program = DesktopProcess.Start(Game(frames: 600), NoSoundServer(), sound: true);
        program.WaitForLine("first frame shown");
        var window = Xdotool.WindowOf(program.Id);

        // Off, on, off, on: the first turn on is told, the second is not.
        Xdotool.Run("key", "--window", window, "--delay", "80", "m", "m", "m", "m");
        var (exit, _, errors) = program.WaitForExit();

        Assert.True(exit == 0, errors);
        Assert.Equal(SilenceNotice.Sentence + "\n", errors);
    }

    [NoSoundCardWindowFact]
    public void ASoundServerThatDoesNotAnswerIsToldOnceAtStart()
    {
        var environment = NoSoundServer();
        environment["PULSE_SERVER"] = "unix:" + Path.Combine(folder, "no-server", "native");

        var (exit, _, errors) = DesktopProcess.Run(Game(), environment, sound: true);

        Assert.True(exit == 0, errors);
        Assert.Equal(SilenceNotice.Sentence + "\n", errors);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A card drawn and hovered over: the start click, the lift and the arrival all raised.</summary>
    private string[] Game(int frames = 150) =>
        ["--scene", SceneNames.AndroidGameScene, "--autoplay", "hover", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
         "--no-msaa", "--stats", "--prefs", Path.Combine(folder, "prefs.json")];

    /// <summary>No server to find: neither the variable nor a socket in the runtime folder.</summary>
    private Dictionary<string, string?> NoSoundServer() => new()
    {
        ["PULSE_SERVER"] = null,
        ["XDG_RUNTIME_DIR"] = Directory.CreateDirectory(Path.Combine(folder, "runtime")).FullName,
    };
}
