namespace PartyDeck.Audio;

/// <summary>Hears every cue and plays nothing: the sink of a process that has no sound.</summary>
public sealed class SilentSoundSink : ISoundSink
{
    public static readonly SilentSoundSink Instance = new();

    private SilentSoundSink()
    {
    }

    public void Play(SoundCue cue)
    {
    }

    public void SetVolume(VolumeLevel level)
    {
    }
}
