namespace PartyDeck.Platform.Text;

/// <summary>A glyph of a scanned text: its font and index, its advance in step units, and its offsets (y down), unrounded.</summary>
internal readonly record struct ShapedGlyph(FontMetrics Font, int Glyph, int Units, float OffsetX, float OffsetY);
