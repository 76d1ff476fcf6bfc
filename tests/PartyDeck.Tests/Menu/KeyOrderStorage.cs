using PartyDeck.Platform.Preferences;

namespace PartyDeck.Tests.Menu;

/// <summary>
/// A storage that starts empty and notes the keys it is handed. The store keeps its values in a dictionary
/// that nothing is removed from, which lists keys in the order they were first written.
/// </summary>
internal sealed class KeyOrderStorage : IPreferenceStorage
{
    public List<string> Keys { get; } = [];

    public PreferenceLoad Load() => PreferenceLoad.Empty;

    public string? Save(IReadOnlyDictionary<string, object> values)
    {
        Keys.Clear();
        Keys.AddRange(values.Keys);
        return null;
    }
}
