namespace PartyDeck.Platform;

/// <summary>
/// The root of a screen-space UI. Layout units are those of a reference canvas; one unit becomes
/// <see cref="Scale"/> pixels, chosen so that the reference box always fits the window.
/// </summary>
public sealed class Canvas : Component
{
    public float ReferenceWidth { get; set; } = 800f;

    public float ReferenceHeight { get; set; } = 720f;

    /// <summary>Canvases draw in ascending order; the last drawn is on top and gets the pointer first.</summary>
    public int SortOrder { get; set; }

    public float Scale { get; internal set; } = 1f;

    internal void Fit(int width, int height) =>
        Scale = MathF.Max(0.05f, MathF.Min(width / ReferenceWidth, height / ReferenceHeight));
}
