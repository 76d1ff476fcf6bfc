namespace PartyDeck.Platform.Text;

/// <summary>
/// One user-perceived character of a scanned text, as the shaper clustered it (a letter with its marks, an
/// Arabic ligature, an emoji sequence): what it does in a line, its advance in the font's step units, where it
/// came from in the source, whether a line may break after it (after a hyphen or dash), its direction level
/// and its paragraph's, its glyphs (a range of <see cref="ScannedText.Glyphs"/>, in the order they are shown)
/// and the text it shows (a range of <see cref="ScannedText.Shown"/>).
/// </summary>
internal readonly record struct TextItem(ItemKind Kind, int Units, int Index, int Length, bool BreakAfter, byte Level, byte ParagraphLevel,
    int GlyphStart, int GlyphCount, int ShownStart, int ShownLength);
