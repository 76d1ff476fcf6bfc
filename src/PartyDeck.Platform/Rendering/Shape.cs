namespace PartyDeck.Platform.Rendering;

/// <summary>
/// A mesh the desktop knows how to draw. The engine's own are the <see cref="Primitive"/>s; a game declares
/// its own shapes as sealed records deriving from this one. Sizes are full extents along the object's local axes.
/// </summary>
public abstract record Shape
{
    public static Shape Box { get; } = new PrimitiveShape(Primitive.Box);

    public static Shape Cylinder { get; } = new PrimitiveShape(Primitive.Cylinder);

    public static Shape Sphere { get; } = new PrimitiveShape(Primitive.Sphere);

    public static Shape Ring { get; } = new PrimitiveShape(Primitive.Ring);
}
