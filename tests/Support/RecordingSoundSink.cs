using PartyDeck.Audio;

namespace PartyDeck.Tests.Support;

/// <summary>Keeps every cue it is given, in order, and the last volume it was set to (tests).</summary>
public sealed class RecordingSoundSink : ISoundSink
{
    private readonly List<SoundCue> played = [];

    public IReadOnlyList<SoundCue> Played => played;

    public VolumeLevel? Volume { get; private set; }

    public void Play(SoundCue cue) => played.Add(cue);

    public void SetVolume(VolumeLevel level) => Volume = level;

    public void Clear() => played.Clear();
}
