namespace PartyDeck.Tests.Platform.Preferences;

/// <summary>A test that needs <see cref="ReadOnly"/>; skipped, with the reason, where it cannot work.</summary>
internal sealed class ReadOnlyFactAttribute : FactAttribute
{
    public ReadOnlyFactAttribute()
    {
        if (ReadOnly.WhyUnavailable is { } reason)
        {
            Skip = reason;
        }
    }
}
