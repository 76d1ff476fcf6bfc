using PartyDeck.Tests.Desktop;
using PartyDeck.Tests.Platform.Preferences;

namespace PartyDeck.Tests.Hostile;

/// <summary>A window test that also needs read-only files; skipped, with the reason, where either cannot work.</summary>
public sealed class ReadOnlyWindowFactAttribute : FactAttribute
{
    public ReadOnlyWindowFactAttribute()
    {
        Skip = new WindowFactAttribute().Skip ?? ReadOnly.WhyUnavailable;
    }
}
