using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;

namespace PartyDeck.Platform.Ui;

/// <summary>
/// A textured rectangle. UvRect is the part of the texture shown, in texture coordinates: (0, 0, 1, 1) shows it
/// once; other values show it shifted or repeated (textures repeat outside 0 to 1).
/// </summary>
public sealed class UiImage : Component
{
    public TextureKey? Texture { get; set; }

    public Rgba Tint { get; set; } = Rgba.White;

    public TextureRect UvRect { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>
    /// How fast the shown part moves on by itself, in texture units a second of game time, when a component
    /// drifts it (a scrolling background): the loop then wakes for the drift's next whole pixel rather than
    /// running every frame, and the drift keeps its pace across the loop's waits.
    /// </summary>
    public System.Numerics.Vector2 Drift { get; set; }
}
