using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Text;

namespace PartyDeck.Platform.Ui;

/// <summary>
/// A text label. On the screen it fills its <see cref="UiRect"/>; on a 3D object with <see cref="WorldText"/> it
/// fills that box. Drawing caches the laid-out text and rebuilds it only when <see cref="Version"/> changes.
/// </summary>
public sealed class TextLabel : Component
{
    private string text = "";
    private Rgba color = Rgba.White;
    private float fontSize = 24f;
    private float minFontSize;
    private FontFace face = FontFace.Regular;
    private TextAlign align = TextAlign.Center;
    private TextVerticalAlign verticalAlign = TextVerticalAlign.Middle;
    private bool wrap = true;
    private bool shadow;
    private float lineSpacing = 1f;

    public string Text
    {
        get => text;
        set => Change(ref text, value ?? "");
    }

    public Rgba Color
    {
        get => color;
        set => Change(ref color, value);
    }

    /// <summary>Size in canvas units (screen) or texture pixels (world text).</summary>
    public float FontSize
    {
        get => fontSize;
        set => Change(ref fontSize, value);
    }

    /// <summary>When above 0, the text shrinks down to this size to fit its box before it is cut with an ellipsis.</summary>
    public float MinFontSize
    {
        get => minFontSize;
        set => Change(ref minFontSize, value);
    }

    public FontFace Face
    {
        get => face;
        set => Change(ref face, value);
    }

    public TextAlign Align
    {
        get => align;
        set => Change(ref align, value);
    }

    public TextVerticalAlign VerticalAlign
    {
        get => verticalAlign;
        set => Change(ref verticalAlign, value);
    }

    public bool Wrap
    {
        get => wrap;
        set => Change(ref wrap, value);
    }

    /// <summary>A soft dark shadow under the glyphs, for text over busy backgrounds.</summary>
    public bool Shadow
    {
        get => shadow;
        set => Change(ref shadow, value);
    }

    /// <summary>Extra space between lines as a factor of the font's line height.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => Change(ref lineSpacing, value);
    }

    /// <summary>Rises whenever something that changes the look of the text changes: every property above.</summary>
    public int Version { get; private set; }

    private void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Version++;
        }
    }
}
