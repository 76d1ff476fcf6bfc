using PartyDeck.Platform.Preferences;

namespace PartyDeck.Tests.Platform.Preferences;

/// <summary>
/// A storage whose saves fail while Failure is set, counting every attempt and keeping what each save held.
/// While Gate is shut, loading and saving wait for it, as a file on a hung network mount would.
/// </summary>
internal sealed class ScriptedStorage : IPreferenceStorage
{
    private readonly List<IReadOnlyDictionary<string, object>> saved = [];

    public string? Failure { get; set; }

    /// <summary>What loading reports, as a damaged file would.</summary>
    public IReadOnlyList<string> LoadWarnings { get; init; } = [];

    public ManualResetEventSlim Gate { get; } = new(initialState: true);

    public int Saves
    {
        get
        {
            lock (saved)
            {
                return saved.Count;
            }
        }
    }

    /// <summary>The values each save was handed, in order.</summary>
    public IReadOnlyDictionary<string, object>[] Saved
    {
        get
        {
            lock (saved)
            {
                return [.. saved];
            }
        }
    }

    public PreferenceLoad Load()
    {
        Gate.Wait();
        return new(new Dictionary<string, object>(), LoadWarnings);
    }

    public string? Save(IReadOnlyDictionary<string, object> values)
    {
        Gate.Wait();
        lock (saved)
        {
            saved.Add(new Dictionary<string, object>(values));
        }

        return Failure;
    }
}
