namespace PartyDeck.Audio;

/// <summary>Where the game's sound cues go: the desktop plays them, tests record them.</summary>
public interface ISoundSink
{
    /// <summary>Starts the cue's sound now; called on the game's thread, inside a frame, and must not block.</summary>
    void Play(SoundCue cue);

    /// <summary>Every sound from now on, and those still playing, at this volume.</summary>
    void SetVolume(VolumeLevel level);
}
