namespace PartyDeck.Platform.Text;

/// <summary>
/// One character of a scanned text: what it does in a line, what is drawn for it, its advance in the font's
/// step units, where it came from, and whether a line may break after it (after a hyphen or dash).
/// </summary>
internal readonly record struct TextItem(ItemKind Kind, int Codepoint, int Units, int Index, int Length, bool BreakAfter);
