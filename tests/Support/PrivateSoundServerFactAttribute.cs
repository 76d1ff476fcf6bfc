
namespace PartyDeck.Tests.Support;

/// <summary>
/// A window test that starts a sound server of its own, or stands in for one, for the PulseAudio client the
/// game loads. Skipped where PulseAudio is not installed, unless PARTYDECK_SOUND_SERVER=1 says it should be.
/// </summary>
public sealed class PrivateSoundServerFactAttribute : FactAttribute
{
    public PrivateSoundServerFactAttribute()
    {
        Skip = new WindowFactAttribute().Skip ?? (SoundServer.Required ? null : PrivateSoundServer.WhyUnavailable());
    }
}
