namespace PartyDeck.Platform.Preferences;

/// <summary>
/// How the sentences about a kept file name what it holds: "The preferences file ...", "Preferences cannot be
/// saved ...", "... keeps this evening's settings in memory only". A file whose loss means more than starting
/// afresh says so in its own words: what follows when a damaged file is moved aside, and what a failed save costs.
/// </summary>
/// <param name="AfterSetAside">What follows "so it was moved to X and", given how many values could be read; by
/// default "the game starts without saved preferences" or "... with the 3 values it could read".</param>
/// <param name="LostAtClose">What a save that fails costs; by default "changes last only until the game is closed".</param>
public sealed record FileWords(string Noun, string CapitalNoun, string Values, Func<int, string>? AfterSetAside = null, string? LostAtClose = null)
{
    public static readonly FileWords Preferences = new("preferences", "Preferences", "settings");
}
