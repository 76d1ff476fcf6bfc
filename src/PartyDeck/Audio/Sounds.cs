using PartyDeck.Platform.Lifetime;
using PartyDeck.Platform.Timing;

namespace PartyDeck.Audio;

/// <summary>
/// The game raises a cue where something happens; the sink the host installed plays it. Nothing here
/// allocates, so cues can be raised from any frame.
/// </summary>
public static class Sounds
{
    private static readonly double[] LastRaised = NeverRaised();

    public static ISoundSink Sink { get; private set; } = SilentSoundSink.Instance;

    /// <summary>Sends every cue from now on to the sink, at the volume the preferences hold.</summary>
    public static void Use(ISoundSink sink)
    {
        Sink = sink;
        sink.SetVolume(Volume.Level);
    }

    /// <summary>While set, cues are dropped: what is done again without being done anew (a saved game dealt out) is not heard.</summary>
    public static bool Hushed { get; set; }

    public static void Raise(SoundCue cue)
    {
        if (Hushed)
        {
            return;
        }

        LastRaised[(int)cue] = Time.UnscaledTime;
        Sink.Play(cue);
    }

    /// <summary>Raises the cue unless it was raised less than the given seconds of real time ago.</summary>
    public static void RaiseAtMostEvery(SoundCue cue, float seconds)
    {
        if (Time.UnscaledTime - LastRaised[(int)cue] >= seconds)
        {
            Raise(cue);
        }
    }

    static Sounds() => ClassState.Join(ResetToProcessStart);

    internal static void ResetToProcessStart()
    {
        Sink = SilentSoundSink.Instance;
        Hushed = false;
        Array.Fill(LastRaised, double.NegativeInfinity);
    }

    private static double[] NeverRaised()
    {
        var never = new double[Enum.GetValues<SoundCue>().Length];
        Array.Fill(never, double.NegativeInfinity);
        return never;
    }
}
