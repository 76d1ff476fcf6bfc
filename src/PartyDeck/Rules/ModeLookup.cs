namespace PartyDeck.Rules;

/// <summary>The title and body lookups of one GameMode.</summary>
internal readonly record struct ModeLookup(Func<string, string> Title, Func<string, string> Body);
