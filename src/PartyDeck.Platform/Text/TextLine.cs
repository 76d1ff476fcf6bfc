namespace PartyDeck.Platform.Text;

/// <summary>
/// One laid-out line. <see cref="Start"/> and <see cref="Length"/> cover its characters in the source text;
/// <see cref="Text"/> is what is drawn, in reading order (placeholders substituted, invisible characters
/// dropped, an ellipsis added when cut), and <see cref="Glyphs"/> are the visible glyphs at their positions,
/// in the order they are shown from left to right.
/// </summary>
public sealed record TextLine(int Start, int Length, string Text, float Width, float Y, IReadOnlyList<PlacedGlyph> Glyphs);
