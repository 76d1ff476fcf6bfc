namespace PartyDeck.Platform.Text;

/// <summary>A glyph as the shaper gives it: its index, its cluster, and its advance and offsets in font units (y up).</summary>
internal readonly record struct ShaperGlyph(int Glyph, int Cluster, int Advance, int OffsetX, int OffsetY);
