namespace PartyDeck.Desktop.Audio;

/// <summary>One effect: its length in seconds, its peak level (the loudness balance between effects) and its parts.</summary>
internal sealed record SoundEffect(float Seconds, float Peak, Note[] Notes, NoiseBurst[] Noise);
