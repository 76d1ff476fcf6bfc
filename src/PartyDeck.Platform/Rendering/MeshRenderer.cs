using System.Numerics;
using PartyDeck.Platform.Scenes;

namespace PartyDeck.Platform.Rendering;

/// <summary>Says that the object is drawn as a 3D mesh, and how it looks.</summary>
public sealed class MeshRenderer : Component
{
    public Shape Shape { get; set; } = Shape.Box;

    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Offset of the mesh's centre from the object's origin, in local coordinates.</summary>
    public Vector3 Offset { get; set; }

    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>The texture the desktop paints the mesh with (felt, wood...); none for plain colour.</summary>
    public TextureKey? Texture { get; set; }

    /// <summary>For cards: the art of the face.</summary>
    public TextureKey? FaceTexture { get; set; }

    /// <summary>For cards: the art of the back.</summary>
    public TextureKey? BackTexture { get; set; }

    /// <summary>Glow drawn around the mesh, 0 for none; a drawing effect only, the pose never changes.</summary>
    public float Highlight { get; set; }

    /// <summary>Drawn without lighting (signs, glows).</summary>
    public bool Unlit { get; set; }
}
