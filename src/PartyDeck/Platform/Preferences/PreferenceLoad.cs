namespace PartyDeck.Platform;

/// <summary>What a storage could read: integer and string values by key, and the problems it met.</summary>
internal sealed record PreferenceLoad(IReadOnlyDictionary<string, object> Values, IReadOnlyList<string> Warnings)
{
    public static PreferenceLoad Empty { get; } = new(new Dictionary<string, object>(), []);
}
