namespace PartyDeck.Platform.Text;

/// <summary>A text turned into layout items in reading order, with the glyphs and the shown characters they point into.</summary>
internal sealed record ScannedText(TextItem[] Items, ShapedGlyph[] Glyphs, string Shown);
