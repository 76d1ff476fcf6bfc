using System.Text.Json;

namespace PartyDeck.Tests.Support;

/// <summary>Reads a JSON file that a running program under test writes: its preferences, its kept game.</summary>
public static class StoredJson
{
    /// <summary>The file's contents; undefined (the default) while it is missing or unreadable, so a poll looks again.</summary>
    public static JsonElement Read(string path)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            return document.RootElement.Clone();
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            // Caught between the store's write and its rename: read again on the next try.
            return default;
        }
    }
}
