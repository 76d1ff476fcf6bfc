namespace PartyDeck.Platform.Rendering;

/// <summary>The engine's own meshes.</summary>
public enum Primitive
{
    /// <summary>A box of Size.</summary>
    Box,

    /// <summary>An upright cylinder: Size.X is the diameter, Size.Y the height.</summary>
    Cylinder,

    /// <summary>A sphere of diameter Size.X.</summary>
    Sphere,

    /// <summary>A torus lying flat: Size.X outer diameter, Size.Y tube diameter.</summary>
    Ring,
}
