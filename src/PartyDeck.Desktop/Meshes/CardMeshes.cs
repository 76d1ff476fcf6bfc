using System.Numerics;

namespace PartyDeck.Desktop.Meshes;

/// <summary>
/// A playing card with rounded corners, as two meshes: the face, and the back with the edge. In the game's
/// frame the face is the card's +z side; mesh space has z negated, so the face lies at −z here. Seen from
/// the front the face's top is +y and its left edge +x; from behind, the back reads the other way round.
/// </summary>
internal static class CardMeshes
{
    private const int CornerSegments = 6;

    /// <summary>Corner radius as a share of the card's width (a poker card: 3 mm of 63 mm).</summary>
    private const float CornerShare = 0.055f;

    /// <summary>Where on the back texture the edge takes its colour: inside the white border.</summary>
    private static readonly Vector2 EdgeUv = new(0.015f, 0.5f);

    public static MeshBuilder Face(Vector3 size) => Side(size, front: true);

    public static MeshBuilder BackAndEdge(Vector3 size)
    {
        var b = Side(size, front: false);
        var outline = Outline(size);
        var half = size.Z * 0.5f;
        for (var i = 0; i < outline.Count; i++)
        {
            var p0 = outline[i];
            var p1 = outline[(i + 1) % outline.Count];
            var n = Vector3.Normalize(new Vector3(p1.Y - p0.Y, -(p1.X - p0.X), 0));
            b.Quad(
                b.Vertex(new(p0, half), n, EdgeUv),
                b.Vertex(new(p1, half), n, EdgeUv),
                b.Vertex(new(p1, -half), n, EdgeUv),
                b.Vertex(new(p0, -half), n, EdgeUv));
        }

        return b;
    }

    private static MeshBuilder Side(Vector3 size, bool front)
    {
        var b = new MeshBuilder();
        var z = front ? -size.Z * 0.5f : size.Z * 0.5f;
        var normal = new Vector3(0, 0, front ? -1 : 1);
        var centre = b.Vertex(new Vector3(0, 0, z), normal, new Vector2(0.5f, 0.5f));
        var outline = Outline(size);
        var first = b.VertexCount;
        foreach (var p in outline)
        {
            b.Vertex(new Vector3(p, z), normal, Uv(p, size, front));
        }

        for (var i = 0; i < outline.Count; i++)
        {
            b.Triangle(centre, first + i, first + ((i + 1) % outline.Count));
        }

        return b;
    }

    /// <summary>The face reads with its left edge at +x; the back, seen from the other side, with its left edge at −x.</summary>
    private static Vector2 Uv(Vector2 p, Vector3 size, bool front)
    {
        var u = (p.X / size.X) + 0.5f;
        return new Vector2(front ? 1f - u : u, 0.5f - (p.Y / size.Y));
    }

    private static List<Vector2> Outline(Vector3 size)
    {
        var half = new Vector2(size.X, size.Y) * 0.5f;
        var radius = MathF.Min(size.X * CornerShare, MathF.Min(half.X, half.Y));
        var points = new List<Vector2>();
        ReadOnlySpan<Vector2> corners = [new(1, 1), new(-1, 1), new(-1, -1), new(1, -1)];
        for (var c = 0; c < 4; c++)
        {
            var centre = (half - new Vector2(radius)) * corners[c];
            var start = c * MathF.PI * 0.5f;
            for (var s = 0; s <= CornerSegments; s++)
            {
                var a = start + (MathF.PI * 0.5f * s / CornerSegments);
                points.Add(centre + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius));
            }
        }

        return points;
    }
}
