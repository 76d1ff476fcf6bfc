using System.Numerics;

namespace PartyDeck.Platform;

/// <summary>Says that the object is drawn as a 3D mesh, and how it looks.</summary>
public sealed class MeshRenderer : Component
{
    public Shape Shape { get; set; } = Shape.Box;

    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Offset of the mesh's centre from the object's origin, in local coordinates.</summary>
    public Vector3 Offset { get; set; }

    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Key of a texture the desktop makes (for example "felt", "wood"); null for plain colour.</summary>
    public string? Texture { get; set; }

    /// <summary>For cards: the art of the face (for example "face:queen:hearts").</summary>
    public string? FaceTexture { get; set; }

    /// <summary>For cards: the art of the back.</summary>
    public string? BackTexture { get; set; }

    /// <summary>Glow drawn around the mesh, 0 for none; a drawing effect only, the pose never changes.</summary>
    public float Highlight { get; set; }

    /// <summary>Drawn without lighting (signs, glows).</summary>
    public bool Unlit { get; set; }
}
