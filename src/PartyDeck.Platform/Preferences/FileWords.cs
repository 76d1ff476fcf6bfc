namespace PartyDeck.Platform.Preferences;

/// <summary>
/// How the sentences about a kept file name what it holds: "The preferences file ...", "Preferences cannot be
/// saved ...", "... keeps this evening's settings in memory only".
/// </summary>
public sealed record FileWords(string Noun, string CapitalNoun, string Values)
{
    public static readonly FileWords Preferences = new("preferences", "Preferences", "settings");
}
