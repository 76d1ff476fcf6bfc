using System.Globalization;
using PartyDeck.Audio;
using PartyDeck.Desktop.Audio;
using PartyDeck.State;
using PartyDeck.Tests.Support;

namespace PartyDeck.WindowTests.Sound;

/// <summary>
/// The real program plays into a sink of the test's own on the sound server while its autopilot draws a
/// card; the recording of the sink's monitor must hold the card lifting off the table, and nothing at all
/// with --mute or when the preferences it starts from have the sound off.
/// </summary>
[Collection(SoundCollection.Name)]
public sealed class HearingTheGameTests : WindowTest, IDisposable
{
    public HearingTheGameTests(DisplayFixture display)
        : base(display)
    {
    }

    /// <summary>A drawn card at the normal volume peaks near 0.15 on the sink; the silence of --mute is exactly 0.</summary>
    private const float HeardLevel = 0.02f;
    private const float SilentLevel = 0.001f;

    /// <summary>The recorded card against the effect as rendered: the same shape, whatever the volume.</summary>
    private const float SameSound = 0.9f;

    private readonly string folder = Directory.CreateTempSubdirectory("partydeck-hearing-").FullName;

    [SoundServerFact]
    public void ADrawnCardIsHeardOnTheSoundServerAndMuteOrAStoredOffKeepsItSilent()
    {
        Assert.True(SoundServer.WhyUnavailable == null,
            $"{SoundServer.RequiredVariable}=1 says a sound server should be running, but: {SoundServer.WhyUnavailable}");

        var (heard, said) = PlayAndRecord(mute: false);
        var (match, at) = Listening.Find(heard, Synthesiser.Render(SoundCue.CardLift));
        Assert.True(Listening.Peak(heard) > HeardLevel, $"The recording peaks at {Listening.Peak(heard)}; the program said: {said}");
        Assert.True(match > SameSound, string.Create(CultureInfo.InvariantCulture,
            $"The card's lift is not in the recording: the best match is {match:F2} at {at / (float)SinkRecording.SampleRate:F2} s. The program said: {said}"));

        var (muted, mutedSaid) = PlayAndRecord(mute: true);
        Assert.True(Listening.Peak(muted) < SilentLevel, $"With --mute the recording peaks at {Listening.Peak(muted)}; the program said: {mutedSaid}");

        var (off, offSaid) = PlayAndRecord(mute: false, storedVolume: "off");
        Assert.True(Listening.Peak(off) < SilentLevel, $"Started with the sound off, the recording peaks at {Listening.Peak(off)}; the program said: {offSaid}");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private (float[] Samples, string Said) PlayAndRecord(bool mute, string? storedVolume = null)
    {
        var prefs = Path.Combine(folder, $"prefs-{mute}-{storedVolume}.json");
        if (storedVolume != null)
        {
            File.WriteAllText(prefs, $"{{ \"{Volume.PreferenceKey}\": \"{storedVolume}\" }}");
        }

        using var recording = new SinkRecording();
        List<string> arguments =
        [
            "--scene", SceneNames.AndroidGameScene, "--autoplay", "hover", "--frames", "180", "--seed", "5", "--no-msaa",
            "--stats", "--prefs", prefs,
        ];
        if (mute)
        {
            arguments.Add("--mute");
        }

        var (exit, output, errors) = DesktopProcess.Run(arguments, new Dictionary<string, string?> { ["PULSE_SINK"] = recording.SinkName }, sound: true);
        Assert.True(exit == 0, errors);
        Assert.Equal("", errors.Trim());

        // The last sound's tail is still on its way to the monitor when the program ends.
        Thread.Sleep(300);
        return (recording.Stop(), output.Split('\n').FirstOrDefault(static l => l.StartsWith("sound:", StringComparison.Ordinal)) ?? output);
    }
}
