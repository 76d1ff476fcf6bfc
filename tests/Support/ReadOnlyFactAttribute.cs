namespace PartyDeck.Tests.Support;

/// <summary>A test that needs <see cref="ReadOnly"/>; skipped, with the reason, where it cannot work.</summary>
public sealed class ReadOnlyFactAttribute : FactAttribute
{
    public ReadOnlyFactAttribute()
    {
        if (ReadOnly.WhyUnavailable is { } reason)
        {
            Skip = reason;
        }
    }
}
