namespace PartyDeck.Platform.Files;

/// <summary>Another process held a file's lock for longer than the game would wait.</summary>
internal sealed class LockHeldException(string path, TimeSpan patience)
    : IOException($"Another process held the lock of {path} for {patience.TotalSeconds:0.#} seconds.")
{
    public TimeSpan Patience { get; } = patience;
}
