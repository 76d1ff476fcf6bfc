namespace PartyDeck.Tests.Support;

/// <summary>
/// Waits for what a program under test does in its own time (a file written, a window resized, a sound stream
/// opened), looking every 50 ms: a loaded machine is slow, so the patience is generous and the look is cheap.
/// </summary>
public static class Poll
{
    private static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(50);
    private static readonly TimeSpan DefaultPatience = TimeSpan.FromSeconds(30);

    /// <summary>Returns once the condition holds; fails, naming what was awaited, if the patience (30 s unless given) runs out first.</summary>
    public static void Until(Func<bool> condition, string what, TimeSpan? patience = null)
    {
        var wait = patience ?? DefaultPatience;
        Assert.True(Within(condition, wait), $"Waited {wait.TotalSeconds:0.#} s for {what}.");
    }

    /// <summary>Whether the condition comes to hold within the patience; gives up quietly when it does not.</summary>
    public static bool Within(Func<bool> condition, TimeSpan patience)
    {
        ArgumentNullException.ThrowIfNull(condition);
        var deadline = DateTime.UtcNow + patience;
        while (!condition())
        {
            if (DateTime.UtcNow >= deadline)
            {
                return false;
            }

            Thread.Sleep(Interval);
        }

        return true;
    }
}
