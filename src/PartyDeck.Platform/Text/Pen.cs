namespace PartyDeck.Platform.Text;

/// <summary>
/// Walks along a line the way DrawTextEx does: each glyph starts where the previous one's advance plus the
/// letter spacing ended. Breaking and placing both use it, so measured and drawn widths are the same numbers.
/// </summary>
internal struct Pen(float scale, float spacing)
{
    /// <summary>Where the next glyph starts.</summary>
    public float X { get; private set; }

    /// <summary>The end of the last glyph's advance: the width of the line so far.</summary>
    public float End { get; private set; }

    public float Place(int units)
    {
        var x = X;
        End = x + units * scale;
        X = End + spacing;
        return x;
    }
}
