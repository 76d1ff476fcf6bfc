using System.Numerics;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Ui;

namespace PartyDeck.Desktop.Rendering;

/// <summary>A mesh or a world label found this frame, with its world pose and distance from the eye.</summary>
internal struct Drawable
{
    public MeshRenderer? Mesh;
    public WorldText? Place;
    public TextLabel? Label;
    public Vector3 Position;
    public Quaternion Rotation;
    public float Distance;

    /// <summary>The number of the island a crown was drawn into this frame (see <see cref="IslandPass"/>).</summary>
    public int Island;
}
