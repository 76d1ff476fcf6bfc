namespace PartyDeck.Platform;

/// <summary>The meshes the desktop knows how to draw. Sizes are full extents along the object's local axes.</summary>
public enum Shape
{
    /// <summary>A box of Size.</summary>
    Box,

    /// <summary>An upright cylinder: Size.X is the diameter, Size.Y the height.</summary>
    Cylinder,

    /// <summary>A sphere of diameter Size.X.</summary>
    Sphere,

    /// <summary>A torus lying flat: Size.X outer diameter, Size.Y tube diameter.</summary>
    Ring,

    /// <summary>
    /// A playing card: Size.X wide, Size.Y tall, Size.Z thick. The face, with FaceTexture, is the local +z
    /// side; the back, with BackTexture, the −z side. Seen from the front, the face's top is local +y and
    /// its left edge lies towards local +x.
    /// </summary>
    Card,

    /// <summary>A crown: a band with points, Size.X across, Size.Y high.</summary>
    Crown,
}
