namespace PartyDeck.Desktop.Text;

/// <summary>
/// The two atlases of a face: the characters nearly every text uses, loaded at start, and the rarer ones
/// (more accented letters, combining marks, rarer punctuation), loaded the first time one is drawn.
/// </summary>
internal enum GlyphRange
{
    Common,
    Rare,
}
