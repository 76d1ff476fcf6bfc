namespace PartyDeck.Platform.Text;

/// <summary>
/// How a text is set: the font, the size, the extra space raylib's DrawTextEx puts between glyphs, and the
/// distance between lines as a factor of the font's line height.
/// </summary>
public readonly record struct TextStyle(FontMetrics Font, float Size, float Spacing = 0f, float LineSpacing = 1f)
{
    /// <summary>The same style at another size; the letter spacing scales with it so shrunk text keeps its look.</summary>
    public TextStyle At(float size) => this with { Size = size, Spacing = Size > 0 ? Spacing * size / Size : 0f };

    /// <summary>Distance from the top of one line to the top of the next.</summary>
    public float LineStep => Font.LineHeight(Size) * LineSpacing;
}
