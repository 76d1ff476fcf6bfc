namespace PartyDeck.Platform;

/// <summary>
/// A text label. On the screen it fills its <see cref="UiRect"/>; on a 3D object with <see cref="WorldText"/> it
/// fills that box. Drawing caches the laid-out text and rebuilds it only when <see cref="Version"/> changes.
/// </summary>
public sealed class TextLabel : Component
{
    private string text = "";
    private Rgba color = Rgba.White;
    private float fontSize = 24f;

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (!string.Equals(text, value, StringComparison.Ordinal))
            {
                text = value;
                Version++;
            }
        }
    }

    public Rgba Color
    {
        get => color;
        set
        {
            if (color != value)
            {
                color = value;
                Version++;
            }
        }
    }

    /// <summary>Size in canvas units (screen) or texture pixels (world text).</summary>
    public float FontSize
    {
        get => fontSize;
        set
        {
            if (fontSize != value)
            {
                fontSize = value;
                Version++;
            }
        }
    }

    /// <summary>When above 0, the text shrinks down to this size to fit its box before it is cut with an ellipsis.</summary>
    public float MinFontSize { get; set; }

    public FontFace Face { get; set; } = FontFace.Regular;

    public TextAlign Align { get; set; } = TextAlign.Center;

    public TextVerticalAlign VerticalAlign { get; set; } = TextVerticalAlign.Middle;

    public bool Wrap { get; set; } = true;

    /// <summary>A soft dark shadow under the glyphs, for text over busy backgrounds.</summary>
    public bool Shadow { get; set; }

    /// <summary>Extra space between lines as a factor of the font's line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Rises whenever something that changes the look of the text changes.</summary>
    public int Version { get; private set; }
}
