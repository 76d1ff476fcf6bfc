namespace PartyDeck.Tests.Support;

/// <summary>
/// A test that needs an X display. It runs wherever it is not switched off with
/// PARTYDECK_SKIP_WINDOW_TESTS=1; without a display it fails and says how to give it one.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("PARTYDECK_SKIP_WINDOW_TESTS") == "1")
        {
            Skip = "PARTYDECK_SKIP_WINDOW_TESTS=1 is set.";
        }
    }
}
