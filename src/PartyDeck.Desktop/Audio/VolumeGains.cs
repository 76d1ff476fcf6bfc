using PartyDeck.Audio;

namespace PartyDeck.Desktop.Audio;

/// <summary>The master volume of each step of the volume control; each step is about twice as loud as the one below.</summary>
internal static class VolumeGains
{
    public static float Of(VolumeLevel level) => level switch
    {
        VolumeLevel.Quiet => 0.25f,
        VolumeLevel.Normal => 0.55f,
        VolumeLevel.Loud => 1f,
        _ => 0f,
    };
}
