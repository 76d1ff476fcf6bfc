using PartyDeck.Platform;

namespace PartyDeck.Tests.Platform.Preferences;

/// <summary>A storage whose saves fail while Failure is set, counting every attempt.</summary>
internal sealed class ScriptedStorage : IPreferenceStorage
{
    public string? Failure { get; set; }

    public int Saves { get; private set; }

    public PreferenceLoad Load() => PreferenceLoad.Empty;

    public string? Save(IReadOnlyDictionary<string, object> values)
    {
        Saves++;
        return Failure;
    }
}
