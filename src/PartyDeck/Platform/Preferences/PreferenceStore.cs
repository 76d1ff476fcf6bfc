namespace PartyDeck.Platform;

/// <summary>Integers and strings under exact keys that outlive scenes and launches.</summary>
public static class PreferenceStore
{
    private static readonly Dictionary<string, object> Values = new(StringComparer.Ordinal);

    public static int GetInt(string key) => Values.TryGetValue(key, out var v) && v is int i ? i : 0;

    public static void SetInt(string key, int value) => Values[key] = value;

    public static string GetString(string key) => Values.TryGetValue(key, out var v) && v is string s ? s : "";

    public static void SetString(string key, string value) => Values[key] = value;

    public static void Flush()
    {
    }

    public static void ResetToProcessStart() => Values.Clear();
}
