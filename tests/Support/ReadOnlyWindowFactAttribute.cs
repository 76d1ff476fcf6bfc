
namespace PartyDeck.Tests.Support;

/// <summary>A window test that also needs read-only files; skipped, with the reason, where either cannot work.</summary>
public sealed class ReadOnlyWindowFactAttribute : FactAttribute
{
    public ReadOnlyWindowFactAttribute()
    {
        Skip = new WindowFactAttribute().Skip ?? ReadOnly.WhyUnavailable;
    }
}
