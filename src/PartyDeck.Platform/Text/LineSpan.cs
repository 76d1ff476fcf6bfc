namespace PartyDeck.Platform.Text;

/// <summary>
/// A line as a range of items, trailing spaces left out, with its width; <see cref="SplitsWord"/> when it had to
/// end inside a word that is wider than the whole line.
/// </summary>
internal readonly record struct LineSpan(int First, int End, float Width, bool SplitsWord = false);
