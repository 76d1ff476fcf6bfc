/*
 * Generates the plain solids as filled MeshBuilders, leaving the upload to the caller. Each method
 * derives radii and half-extents from the full size, then adds vertices with outward normals; the
 * builder settles the winding from those. Sizes are expected to be positive, which
 * MeshLibrary.Generate ensures by taking absolute values and a small minimum.
 */
using System.Numerics;

namespace PartyDeck.Desktop.Meshes;

/// <summary>Boxes, cylinders, spheres and rings, centred on the origin, sizes as full extents.</summary>
internal static class SolidMeshes
{
    /// <summary>
    /// Steps around the cylinder and the ring; the sphere passes its own counts.
    /// </summary>
    private const int RoundSegments = 64;

    /// <summary>World units one repeat of a surface texture covers on caps and sides, so felt and grain keep their scale.</summary>
    private const float TileSize = 0.25f;

    /// <summary>
    /// Faces share no vertices, so the box has 24 and each face keeps its flat normal at the
    /// corners. In each call halfU cross halfV points along the normal, which keeps the texture
    /// unmirrored when seen from outside.
    /// </summary>
    public static MeshBuilder Box(Vector3 size)
    {
        var b = new MeshBuilder();
        var h = size * 0.5f;
        b.Face(new(0, 0, h.Z), new(h.X, 0, 0), new(0, h.Y, 0), Vector3.UnitZ, Vector2.Zero, Vector2.One);
        b.Face(new(0, 0, -h.Z), new(-h.X, 0, 0), new(0, h.Y, 0), -Vector3.UnitZ, Vector2.Zero, Vector2.One);
        b.Face(new(h.X, 0, 0), new(0, 0, -h.Z), new(0, h.Y, 0), Vector3.UnitX, Vector2.Zero, Vector2.One);
        b.Face(new(-h.X, 0, 0), new(0, 0, h.Z), new(0, h.Y, 0), -Vector3.UnitX, Vector2.Zero, Vector2.One);
        b.Face(new(0, h.Y, 0), new(h.X, 0, 0), new(0, 0, -h.Z), Vector3.UnitY, Vector2.Zero, Vector2.One);
        b.Face(new(0, -h.Y, 0), new(h.X, 0, 0), new(0, 0, h.Z), -Vector3.UnitY, Vector2.Zero, Vector2.One);
        return b;
    }

    /// <summary>An upright cylinder; caps map the texture flat, the side wraps it around.</summary>
    public static MeshBuilder Cylinder(Vector3 size)
    {
        var b = new MeshBuilder();
        var radius = size.X * 0.5f;
        var half = size.Y * 0.5f;
        // Rounding to whole repeats lets the side texture meet itself at the seam. A diameter of
        // 0.6 gives 2.4, so 2 repeats on the caps, and 7.54, so 8 around the side.
        var capRepeat = Math.Clamp(MathF.Round(size.X / TileSize), 1f, 6f);
        var sideRepeat = Math.Clamp(MathF.Round(MathF.PI * size.X / TileSize), 1f, 24f);
        for (var s = 0; s < RoundSegments; s++)
        {
            var a0 = 2f * MathF.PI * s / RoundSegments;
            var a1 = 2f * MathF.PI * (s + 1) / RoundSegments;
            var n0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var n1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            var u0 = sideRepeat * s / RoundSegments;
            var u1 = sideRepeat * (s + 1) / RoundSegments;
            b.Quad(
                b.Vertex((n0 * radius) + new Vector3(0, half, 0), n0, new(u0, 0)),
                b.Vertex((n1 * radius) + new Vector3(0, half, 0), n1, new(u1, 0)),
                b.Vertex((n1 * radius) - new Vector3(0, half, 0), n1, new(u1, 1)),
                b.Vertex((n0 * radius) - new Vector3(0, half, 0), n0, new(u0, 1)));
        }

        // The caps get vertices of their own because their normals point up or down while the
        // side's point outwards. The sign of y picks the direction.
        foreach (var y in (ReadOnlySpan<float>)[half, -half])
        {
            var up = new Vector3(0, MathF.Sign(y), 0);
            var centre = b.Vertex(new Vector3(0, y, 0), up, new Vector2(0.5f, 0.5f) * capRepeat);
            var first = b.VertexCount;
            for (var s = 0; s <= RoundSegments; s++)
            {
                var a = 2f * MathF.PI * s / RoundSegments;
                var p = new Vector3(MathF.Cos(a) * radius, y, MathF.Sin(a) * radius);
                // p.X / size.X runs from -0.5 to 0.5, so the cap spans 0 to 1 before the repeat is
                // applied. Z is divided by size.X too, since the cap is round and size.Z is not
                // used.
                b.Vertex(p, up, new Vector2(0.5f + (p.X / size.X), 0.5f - (p.Z / size.X)) * capRepeat);
            }

            for (var s = 0; s < RoundSegments; s++)
            {
                b.Triangle(centre, first + s, first + s + 1);
            }
        }

        return b;
    }

    /// <summary>
    /// Only size.X counts, as the diameter. 24 rings and 40 segments make 25 * 41 = 1025 vertices.
    /// </summary>
    public static MeshBuilder Sphere(Vector3 size)
    {
        var b = new MeshBuilder();
        b.Sphere(Vector3.Zero, size.X * 0.5f, 24, 40);
        return b;
    }

    /// <summary>A torus lying flat: Size.X across the outside, Size.Y the thickness of the tube.</summary>
    public static MeshBuilder Ring(Vector3 size)
    {
        var b = new MeshBuilder();
        var tube = MathF.Max(1e-5f, size.Y * 0.5f);
        // Distance from the ring's centre to the middle of the tube. Size.X 1 and Size.Y 0.2 give
        // a tube of 0.1 and a major radius of 0.4, so the outside radius is 0.5. The lower bound
        // stops the tube from crossing the centre; a ring too thick for its width then comes out
        // wider than Size.X.
        var major = MathF.Max(tube, (size.X * 0.5f) - tube);
        const int sides = 20;
        var first = b.VertexCount;
        for (var s = 0; s <= RoundSegments; s++)
        {
            var a = 2f * MathF.PI * s / RoundSegments;
            var around = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            for (var k = 0; k <= sides; k++)
            {
                var t = 2f * MathF.PI * k / sides;
                var n = (around * MathF.Cos(t)) + new Vector3(0, MathF.Sin(t), 0);
                b.Vertex((around * major) + (n * tube), n, new Vector2(s / (float)RoundSegments * 4f, k / (float)sides));
            }
        }

        const int row = sides + 1;
        for (var s = 0; s < RoundSegments; s++)
        {
            for (var k = 0; k < sides; k++)
            {
                var a = first + (s * row) + k;
                // a + 1 is the next vertex around the tube and a + row the same one a step further
                // around the ring. The repeated last row and column make wrapping the indices
                // unnecessary.
                b.Quad(a, a + row, a + row + 1, a + 1);
            }
        }

        return b;
    }
}
