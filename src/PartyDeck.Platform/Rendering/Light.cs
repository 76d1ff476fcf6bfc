using System.Numerics;
using PartyDeck.Platform.Scenes;

namespace PartyDeck.Platform.Rendering;

/// <summary>A directional light shining along its object's +z, plus the scene's ambient light.</summary>
public sealed class Light : Component
{
    public Rgba Color { get; set; } = Rgba.White;

    public float Intensity { get; set; } = 1f;

    public Rgba Ambient { get; set; } = new(0.25f, 0.25f, 0.3f);

    public Vector3 Direction => Owner.Forward;
}
