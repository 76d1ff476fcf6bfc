namespace PartyDeck.Platform.Preferences;

/// <summary>
/// How the sentences about a kept file name it and what its problems mean for the player: the preferences, or
/// another file kept beside them with the same care (a game to continue).
/// </summary>
/// <param name="Subject">What the file holds, starting a sentence: "The preferences".</param>
/// <param name="FileNoun">The file itself: "preferences file".</param>
/// <param name="CannotSave">Starting a sentence about a failed save: "Preferences cannot be saved to".</param>
/// <param name="LostAtClose">What a failed save costs: "changes last only until the game is closed".</param>
/// <param name="InMemory">What the game does when the file cannot be used: "keeps this evening's settings in memory only".</param>
/// <param name="AfterSetAside">What follows from a damaged file put aside, given how many values could still be read.</param>
public sealed record FileWords(
    string Subject,
    string FileNoun,
    string CannotSave,
    string LostAtClose,
    string InMemory,
    Func<int, string> AfterSetAside)
{
    public static readonly FileWords Preferences = new(
        "The preferences",
        "preferences file",
        "Preferences cannot be saved to",
        "changes last only until the game is closed",
        "keeps this evening's settings in memory only",
        static kept => kept == 0 ? "the game starts without saved preferences" : $"the game starts with the {kept} {(kept == 1 ? "value" : "values")} it could read");
}
