namespace PartyDeck.Platform.Preferences;

/// <summary>Keeps nothing beyond the store's own values, so tests never touch the disk.</summary>
internal sealed class MemoryPreferenceStorage : IPreferenceStorage
{
    public PreferenceLoad Load() => PreferenceLoad.Empty;

    public string? Save(IReadOnlyDictionary<string, object> values) => null;
}
