namespace PartyDeck.Platform.Text;

/// <summary>A line as a range of items, trailing spaces left out, with its width.</summary>
internal readonly record struct LineSpan(int First, int End, float Width);
