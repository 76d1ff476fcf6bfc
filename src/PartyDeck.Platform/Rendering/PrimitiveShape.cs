namespace PartyDeck.Platform.Rendering;

/// <summary>One of the engine's own meshes.</summary>
public sealed record PrimitiveShape(Primitive Kind) : Shape;
