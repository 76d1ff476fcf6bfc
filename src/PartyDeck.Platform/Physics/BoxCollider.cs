using System.Numerics;
using PartyDeck.Platform.Scenes;

namespace PartyDeck.Platform.Physics;

/// <summary>An oriented box that the scene raycast can hit, in the object's local coordinates.</summary>
public sealed class BoxCollider : Component
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;
}
