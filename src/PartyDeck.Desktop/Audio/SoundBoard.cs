using System.Diagnostics;
using PartyDeck.Audio;
using Raylib_cs;

namespace PartyDeck.Desktop.Audio;

/// <summary>
/// Plays the game's cues through raylib. Once the first frame is on screen, a thread of its own opens the
/// device and renders and loads every effect (about a tenth of a second), so the window and the first
/// frame neither wait for sound nor share the processor or the library loader with it; cues that come
/// before it is ready, or on a machine where it cannot be opened, go unheard. Each cue has two voices taken in turn, so a
/// cue raised again while it still sounds does not cut itself off with a click. Playing allocates nothing.
/// A device that does not open in time, or stops taking sound mid-game, is said once and play goes on silently.
/// </summary>
/// <remarks>
/// Disposing is for the end of the process, and leaves the device to it: closing the device waits on the sound
/// server, about 1.7 s just after it opened and for ever once the server has died, and a device still opening
/// (a server that accepts and never answers) may never come back. The process's end closes it at no cost.
/// </remarks>
internal sealed class SoundBoard : ISoundSink, IDisposable
{
    private const int VoicesPerCue = 2;

    /// <summary>Sounds still playing when the program closes are faded out in this many steps of a few milliseconds.</summary>
    private const int FadeSteps = 8;

    private static readonly TimeSpan FadeStep = TimeSpan.FromMilliseconds(4);

    /// <summary>A device that has not opened this long after it was asked to is said not to answer.</summary>
    private const int OpenPatienceSeconds = 5;

    /// <summary>A program that shows no frame this long after it started gets its sounds all the same.</summary>
    private static readonly TimeSpan FirstFramePatience = TimeSpan.FromSeconds(2);

    private static readonly SoundCue[] Cues = Enum.GetValues<SoundCue>();

    private readonly int[] nextVoice = new int[Cues.Length];
    private readonly SoundStats stats = new();
    private readonly SilenceNotice silence = new();
    private readonly ManualResetEventSlim firstFrame = new();
    private readonly Action<string> milestone;
    private Sound[]? voices;
    private StalledDeviceWatch? watch;
    private volatile bool closing;
    private bool stalled;
    private bool levelGiven;
    private float gain = VolumeGains.Of(VolumeLevel.Normal);
    private float appliedGain = -1f;

    private SoundBoard(Action<string> milestone)
    {
        this.milestone = milestone;
        new Thread(Open) { Name = "Sound", IsBackground = true }.Start();
    }

    public SoundStats Stats => stats;

    /// <summary>True once the device is open and every effect loaded.</summary>
    public bool IsReady => Volatile.Read(ref voices) != null;

    /// <summary>
    /// Starts the board's thread, which opens the device once the first frame has been shown; the moments the
    /// device opens (or fails) and the sounds are ready are told to the milestone.
    /// </summary>
    public static SoundBoard Start(Action<string>? milestone = null) => new(milestone ?? (static _ => { }));

    public void FirstFrameShown() => firstFrame.Set();

    public void Play(SoundCue cue)
    {
        var raised = Stopwatch.GetTimestamp();
        if (Volatile.Read(ref voices) is not { } ready || stalled)
        {
            return;
        }

        ApplyGain();
        if (gain <= 0f)
        {
            return;
        }

        var index = (int)cue;
        var voice = nextVoice[index];
        nextVoice[index] = (voice + 1) % VoicesPerCue;
        if (!watch!.StillPlaying(raised))
        {
            stalled = true;
            stats.Lost();
            silence.Lost();
            return;
        }

        Raylib.PlaySound(ready[(index * VoicesPerCue) + voice]);
        stats.Played(cue, raised);
    }

    public void SetVolume(VolumeLevel level)
    {
        gain = VolumeGains.Of(level);
        if (Volatile.Read(ref voices) != null)
        {
            ApplyGain();
        }

        // The first level is the one the preferences held; a later one is the player asking for sound.
        if (!levelGiven)
        {
            levelGiven = true;
        }
        else if (level != VolumeLevel.Off)
        {
            silence.SoundWanted();
        }
    }

    public void Dispose()
    {
        // A program that ends before its sounds are ready (a short test run) does not wait to make them.
        closing = true;
        firstFrame.Set();
        if (Volatile.Read(ref voices) is { } loaded && !stalled)
        {
            FadeOut(loaded);
        }
    }

    private void Open()
    {
        firstFrame.Wait(FirstFramePatience);
        if (closing)
        {
            return;
        }

        AlsaQuiet.Install();
        using (new Timer(_ => silence.NoAnswer(OpenPatienceSeconds), null, TimeSpan.FromSeconds(OpenPatienceSeconds), Timeout.InfiniteTimeSpan))
        {
            Raylib.InitAudioDevice();
        }

        if (!Raylib.IsAudioDeviceReady())
        {
            milestone("sound failed");
            silence.Failed();
            return;
        }

        milestone("sound device open");
        var loaded = new Sound[Cues.Length * VoicesPerCue];
        for (var made = 0; made < Cues.Length && !closing; made++)
        {
            using var wave = new SynthesisedWave(Cues[made]);
            var first = made * VoicesPerCue;
            loaded[first] = Raylib.LoadSoundFromWave(wave.Wave);
            for (var v = 1; v < VoicesPerCue; v++)
            {
                loaded[first + v] = Raylib.LoadSoundAlias(loaded[first]);
            }
        }

        if (closing)
        {
            return;
        }

        watch = new StalledDeviceWatch();
        stats.Ready();
        milestone("sound ready");
        Volatile.Write(ref voices, loaded);
    }

    /// <summary>A sound cut off in the middle ends with a click; one faded over a few milliseconds does not.</summary>
    private void FadeOut(Sound[] loaded)
    {
        if (appliedGain <= 0f || !loaded.Any(static s => Raylib.IsSoundPlaying(s)))
        {
            return;
        }

        for (var step = FadeSteps - 1; step >= 0; step--)
        {
            Raylib.SetMasterVolume(appliedGain * step / FadeSteps);
            Thread.Sleep(FadeStep);
        }
    }

    private void ApplyGain()
    {
        if (gain != appliedGain)
        {
            Raylib.SetMasterVolume(gain);
            appliedGain = gain;
        }
    }
}
