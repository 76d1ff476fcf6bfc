namespace PartyDeck.Platform.Text;

/// <summary>A font file on disk and, in a collection (.ttc), which of its fonts; 0 for a single font.</summary>
public readonly record struct FontSource(string Path, int Index = 0);
