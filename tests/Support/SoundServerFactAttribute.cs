
namespace PartyDeck.Tests.Support;

/// <summary>
/// A window test that listens on the sound server. Skipped, with the reason, where no server answers, unless
/// PARTYDECK_SOUND_SERVER=1 says one should be there: then it runs and fails.
/// </summary>
public sealed class SoundServerFactAttribute : FactAttribute
{
    public SoundServerFactAttribute()
    {
        Skip = new WindowFactAttribute().Skip ?? (SoundServer.Required ? null : SoundServer.WhyUnavailable);
    }
}
