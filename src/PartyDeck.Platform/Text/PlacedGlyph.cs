namespace PartyDeck.Platform.Text;

/// <summary>
/// A glyph to draw: its font (the label's face or one of its fallbacks) and glyph index, its left edge from the
/// line's start, and how far it sits below the line's baseline (marks lifted above their letter sit higher).
/// </summary>
public readonly record struct PlacedGlyph(FontMetrics Font, int Glyph, float X, float Y);
