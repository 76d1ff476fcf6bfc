namespace PartyDeck.Platform.Preferences;

/// <summary>
/// What a storage could read: integer and string values by key, the problems it met, and, when nothing may be
/// saved there this time, the sentence that said so (one of the warnings).
/// </summary>
internal sealed record PreferenceLoad(IReadOnlyDictionary<string, object> Values, IReadOnlyList<string> Warnings, string? MemoryOnly = null)
{
    public static PreferenceLoad Empty { get; } = new(new Dictionary<string, object>(), []);

    public static PreferenceLoad InMemoryOnly(string sentence) => new(new Dictionary<string, object>(), [sentence], sentence);
}
