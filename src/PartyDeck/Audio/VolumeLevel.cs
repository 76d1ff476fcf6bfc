namespace PartyDeck.Audio;

/// <summary>The steps of the volume control, quietest first.</summary>
public enum VolumeLevel
{
    Off,
    Quiet,
    Normal,
    Loud,
}
