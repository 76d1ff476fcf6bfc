using System.Numerics;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Timing;

namespace PartyDeck.Dev;

/// <summary>Turns its object slowly about its own up axis, in game time.</summary>
public sealed class Turntable : Component
{
    public float DegreesPerSecond { get; set; } = 12f;

    protected internal override void OnUpdate() => Owner.Rotate(Vector3.UnitY, DegreesPerSecond * Time.DeltaTime);
}
