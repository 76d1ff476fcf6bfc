namespace PartyDeck.Platform.Preferences;

/// <summary>How a save of the values up to a given write ended: null, or the sentence saying why it failed.</summary>
internal readonly record struct SaveResult(long Generation, string? Failure);
