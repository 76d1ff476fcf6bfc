using System.Diagnostics;
using Raylib_cs;

namespace PartyDeck.Desktop.Audio;

/// <summary>
/// Notices a sound device that has stopped taking sound, as one does whose sound server died mid-game: the
/// device never asks for more, so a sound it was given goes on "playing" for ever. The watch keeps a few
/// milliseconds of silence of its own going (the cues' voices are restarted too often to be judged by), and
/// says the device has stalled when that silence is still playing long after it should have ended. The
/// patience also covers a stream that is slow to start (about 2 s on a PulseAudio null sink just after it
/// opened). Watching allocates nothing.
/// </summary>
internal sealed unsafe class StalledDeviceWatch
{
    private const int ProbeFrames = 480;

    private static readonly long Patience = Stopwatch.Frequency * 5;

    private readonly Sound probe;
    private long probeStarted;

    /// <summary>Loads the probe's silence; the device must be open.</summary>
    public StalledDeviceWatch()
    {
        var silence = stackalloc short[ProbeFrames];
        new Span<short>(silence, ProbeFrames).Clear();
        probe = Raylib.LoadSoundFromWave(new Wave
        {
            SampleCount = ProbeFrames,
            SampleRate = Synthesiser.SampleRate,
            SampleSize = 16,
            Channels = 1,
            Data = silence,
        });
    }

    /// <summary>False once the device has stalled; otherwise the probe is started again when it has ended.</summary>
    public bool StillPlaying(long now)
    {
        if (!Raylib.IsSoundPlaying(probe))
        {
            Raylib.PlaySound(probe);
            probeStarted = now;
            return true;
        }

        return now - probeStarted < Patience;
    }
}
