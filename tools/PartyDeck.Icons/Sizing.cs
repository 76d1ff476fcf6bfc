namespace PartyDeck.Icons;

/// <summary>
/// What changes with the size the picture is drawn at: outlines never get thinner than a pixel, and fine
/// details that would only blur at 16 or 24 pixels are left out there.
/// </summary>
internal readonly record struct Sizing(int Size)
{
    /// <summary>The outline's width in picture units: 2.2 % of the side, at least a pixel.</summary>
    public float Stroke => MathF.Max(0.022f, Pixels(1f));

    /// <summary>Shadows, jewels and highlights, which small sizes go without.</summary>
    public bool Detailed => Size >= 48;

    public float Pixels(float count) => count / Size;
}
