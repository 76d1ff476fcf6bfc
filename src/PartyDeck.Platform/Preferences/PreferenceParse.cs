namespace PartyDeck.Platform.Preferences;

/// <summary>
/// The values read from a preferences file, how many entries were skipped for holding neither an int32
/// nor readable text (or for a key that is no readable text), and what, if anything, was wrong with the file
/// as a whole.
/// </summary>
internal sealed record PreferenceParse(Dictionary<string, object> Values, int Skipped, PreferenceFault Fault);
