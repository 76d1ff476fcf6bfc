using System.Numerics;
using PartyDeck.Platform.Scenes;

namespace PartyDeck.Platform.Rendering;

/// <summary>
/// Places the object's <see cref="TextLabel"/> in the 3D world instead of on the screen: the text fills a
/// box of Size (world units) centred on the object in its local XY plane and reads from its local −z side,
/// left to right along local +x, top towards local +y.
/// </summary>
public sealed class WorldText : Component
{
    public Vector2 Size { get; set; } = new(1f, 0.25f);

    /// <summary>Texture pixels per world unit when the text is rendered; also the unit of the label's font size.</summary>
    public float PixelsPerUnit { get; set; } = 4000f;
}
