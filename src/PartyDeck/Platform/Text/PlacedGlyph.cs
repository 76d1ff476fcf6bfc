namespace PartyDeck.Platform.Text;

/// <summary>A glyph to draw: the codepoint the atlas holds and its left edge from the line's start.</summary>
public readonly record struct PlacedGlyph(int Codepoint, float X);
