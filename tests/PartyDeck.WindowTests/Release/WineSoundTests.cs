using PartyDeck.Audio;
using PartyDeck.Desktop.Audio;
using PartyDeck.Tests.Support;

namespace PartyDeck.WindowTests.Release;

/// <summary>
/// Wine plays through its PulseAudio driver, so the Windows download's sound reaches the test's own null sink
/// (PULSE_SINK names it) as the Linux build's does: the card lifting off the table is in the recording.
/// </summary>
[Collection(SoundCollection.Name)]
public sealed class WineSoundTests : WindowTest, IDisposable
{
    /// <summary>A drawn card at the normal volume peaks near 0.15 on the sink, under Wine as on Linux.</summary>
    private const float HeardLevel = 0.02f;

    /// <summary>The recorded card against the effect as rendered: the same shape, whatever the volume.</summary>
    private const float SameSound = 0.9f;

    private readonly WinePrefix prefix = new();
    private readonly string folder = Directory.CreateTempSubdirectory("partydeck-wine-sound-").FullName;

    public WineSoundTests(DisplayFixture display)
        : base(display)
    {
    }

    [WineFact(sound: true)]
    public void ADrawnCardIsHeardOnTheSoundServer()
    {
        DesktopProcess.RequireDisplay();
        Assert.True(SoundServer.WhyUnavailable == null,
            $"{SoundServer.RequiredVariable}=1 says a sound server should be running, but: {SoundServer.WhyUnavailable}");
        Command.Succeed("unzip", "-q", ReleaseArtifacts.Require(Artifact.WindowsArchive), "-d", folder);
        var program = Path.Combine(folder, ReleaseArtifacts.TopFolder(Artifact.WindowsArchive), "PartyDeck.exe");

        using var recording = new SinkRecording();
        var windows = prefix.Start(program,
            ["--scene", "Android Game Scene", "--autoplay", "hover", "--frames", "180", "--seed", "5", "--no-msaa", "--stats",
             "--prefs", WinePrefix.WindowsPath(Path.Combine(folder, "sound.json"))],
            folder, new Dictionary<string, string?> { ["PULSE_SINK"] = recording.SinkName });
        var (exit, output, errors) = windows.WaitForExit();
        Assert.True(exit == 0, errors);

        // The last sound's tail is still on its way to the monitor when the program ends.
        Thread.Sleep(300);
        var heard = recording.Stop();
        var said = output.Split('\n').FirstOrDefault(static l => l.StartsWith("sound:", StringComparison.Ordinal)) ?? output;
        var (match, _) = Listening.Find(heard, Synthesiser.Render(SoundCue.CardLift));
        Assert.True(Listening.Peak(heard) > HeardLevel, $"The recording peaks at {Listening.Peak(heard)}; the program said: {said}");
        Assert.True(match > SameSound, $"The card's lift is not in the recording (best match {match:F2}); the program said: {said}");
    }

    public void Dispose()
    {
        prefix.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
