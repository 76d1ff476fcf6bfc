using System.Numerics;
using PartyDeck.Platform.Rendering;
using PartyDeck.Scenes.Kit;
using Raylib_cs;

namespace PartyDeck.Desktop.Meshes;

/// <summary>
/// Meshes by shape and size, generated on first use (or ahead, on any thread, with <see cref="Generate"/>)
/// and kept until the scene goes: the next scene usually wants other sizes.
/// </summary>
internal sealed class MeshLibrary
{
    private readonly Dictionary<(Shape Shape, Vector3 Size), MeshPart[]> meshes = [];
    private readonly Dictionary<(Shape Shape, Vector3 Size), (MeshBuilder Builder, PartRole Role)[]> generated = [];

    public int Count => meshes.Count;

    /// <summary>The vertices of a shape's parts, in memory; safe on any thread.</summary>
    public static (MeshBuilder Builder, PartRole Role)[] Generate(Shape shape, Vector3 size)
    {
        size = Vector3.Max(Vector3.Abs(size), new Vector3(1e-5f));
        return shape switch
        {
            PrimitiveShape { Kind: Primitive.Cylinder } => [(SolidMeshes.Cylinder(size), PartRole.Body)],
            PrimitiveShape { Kind: Primitive.Sphere } => [(SolidMeshes.Sphere(size), PartRole.Body)],
            PrimitiveShape { Kind: Primitive.Ring } => [(SolidMeshes.Ring(size), PartRole.Body)],
            CardShape =>
            [
                (CardMeshes.BackAndEdge(size), PartRole.Back), (CardMeshes.Face(size), PartRole.Face), (CardMeshes.Halo(size), PartRole.Halo),
                (CardMeshes.BackCore(size), PartRole.BackCore), (CardMeshes.FaceCore(size), PartRole.FaceCore),
                (CardMeshes.BackBorder(size), PartRole.BackBorder), (CardMeshes.FaceBorder(size), PartRole.FaceBorder),
            ],
            CrownShape => [(CrownMeshes.Body(size), PartRole.Body), (CrownMeshes.Jewels(size), PartRole.Jewels)],
            _ => [(SolidMeshes.Box(size), PartRole.Body)],
        };
    }

    /// <summary>Takes meshes generated elsewhere; they are uploaded when first drawn.</summary>
    public void Adopt(IReadOnlyDictionary<(Shape Shape, Vector3 Size), (MeshBuilder Builder, PartRole Role)[]> ready)
    {
        foreach (var (key, parts) in ready)
        {
            generated.TryAdd(key, parts);
        }
    }

    public MeshPart[] Get(Shape shape, Vector3 size)
    {
        if (!meshes.TryGetValue((shape, size), out var parts))
        {
            if (!generated.Remove((shape, size), out var builders))
            {
                builders = Generate(shape, size);
            }

            parts = Array.ConvertAll(builders, static p => new MeshPart(p.Builder.Upload(), p.Role));
            meshes[(shape, size)] = parts;
        }

        return parts;
    }

    public void Clear()
    {
        foreach (var parts in meshes.Values)
        {
            foreach (var part in parts)
            {
                Raylib.UnloadMesh(part.Mesh);
            }
        }

        meshes.Clear();
        generated.Clear();
    }
}
