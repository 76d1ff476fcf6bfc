namespace PartyDeck.Platform.Text;

/// <summary>
/// A text laid out at one style, immutable so a label can keep it until its text or box changes.
/// Line positions are relative to the block's top left; a line's baseline lies <see cref="Ascent"/> below its Y.
/// </summary>
public sealed record TextBlock(string Source, TextStyle Style, IReadOnlyList<TextLine> Lines, bool Fits, bool Truncated)
{
    /// <summary>Whether a word wider than the box had to be split between its characters.</summary>
    public bool SplitsWord { get; init; }

    public float Size => Style.Size;

    public float Width => Lines.Count == 0 ? 0f : Lines.Max(l => l.Width);

    public float Height => Lines.Count * Style.LineStep;

    public float Ascent => Style.Font.Ascent(Style.Size);
}
