using System.Numerics;

namespace PartyDeck.Desktop.Meshes;

/// <summary>
/// A playing card with rounded corners, as two meshes: the face, and the back with the edge. In the game's
/// frame the face is the card's +z side; mesh space has z negated, so the face lies at −z here. Seen from
/// the front the face's top is +y and its left edge +x; from behind, the back reads the other way round.
/// For smooth edges each side also comes in two more pieces: its core, the card shrunk by a margin, drawn
/// opaque with the solids; and its border, a band from the core out to the same margin beyond the card,
/// whose shader works out how much of each pixel the true outline covers and blends it over what lies behind.
/// </summary>
internal static class CardMeshes
{
    private const int CornerSegments = 12;

    /// <summary>Corner radius as a share of the card's width (a poker card: 3 mm of 63 mm).</summary>
    private const float CornerShare = 0.055f;

    /// <summary>Where on the back texture the edge takes its colour: inside the white border.</summary>
    private static readonly Vector2 EdgeUv = new(0.015f, 0.5f);

    /// <summary>How far the highlight's halo reaches beyond the card, as a share of its width.</summary>
    private const float HaloShare = 0.11f;

    /// <summary>
    /// How far the border reaches inside and outside the outline, as a share of the card's width: over a
    /// pixel either way for a card of the ring seen from the far side, so the smoothing is never cut short.
    /// </summary>
    private const float BorderShare = 0.03f;

    /// <summary>The radius of the rounded corners for a card of this size.</summary>
    public static float CornerRadius(Vector3 size) => MathF.Min(size.X * CornerShare, MathF.Min(size.X, size.Y) * 0.5f);

    public static MeshBuilder Face(Vector3 size) => Side(size, front: true, 0f);

    public static MeshBuilder FaceCore(Vector3 size) => Side(size, front: true, -Border(size));

    public static MeshBuilder FaceBorder(Vector3 size) => Band(new MeshBuilder(), size, front: true);

    /// <summary>
    /// How far the smoothed edge reaches, as a multiple of half the card's thickness either side of its
    /// middle: a card is about a pixel thick on screen, so its edge is drawn taller and its shader keeps only
    /// the card's own share of each pixel.
    /// </summary>
    public const float EdgeReach = 3f;

    public static MeshBuilder BackCore(Vector3 size) => Side(size, front: false, -Border(size));

    /// <summary>
    /// The back's band, after the card's thin edge all round grown to <see cref="EdgeReach"/> times its
    /// height: the edge lies below the back's rim, so it is drawn first. The vertex colour tells the shader
    /// which is which: green 0 on the edge, where red runs from 0 at the face's end to 1 at the back's.
    /// </summary>
    public static MeshBuilder BackBorder(Vector3 size)
    {
        var b = WithEdge(new MeshBuilder(), size, EdgeReach, new Raylib_cs.Color(255, 0, 255, 255), new Raylib_cs.Color(0, 0, 255, 255));
        Band(b, size, front: false);
        return b;
    }

    /// <summary>
    /// A ring around the card in its middle plane, opaque at the card's edge and fading to nothing outward,
    /// so that a highlight glows softly. Its normals face both ways; it is drawn without culling.
    /// </summary>
    public static MeshBuilder Halo(Vector3 size)
    {
        var b = new MeshBuilder();
        var reach = size.X * HaloShare;
        var inner = Outline(size, 0f);
        var outer = Outline(size, reach);
        for (var i = 0; i < inner.Count; i++)
        {
            var next = (i + 1) % inner.Count;
            b.Paint = Raylib_cs.Color.White;
            var a = b.Vertex(new Vector3(inner[i], 0f), Vector3.UnitZ, Vector2.Zero);
            var d = b.Vertex(new Vector3(inner[next], 0f), Vector3.UnitZ, Vector2.Zero);
            b.Paint = Raylib_cs.Color.Blank;
            var c = b.Vertex(new Vector3(outer[next], 0f), Vector3.UnitZ, Vector2.Zero);
            var e = b.Vertex(new Vector3(outer[i], 0f), Vector3.UnitZ, Vector2.Zero);
            b.Quad(a, d, c, e);
        }

        return b;
    }

    public static MeshBuilder BackAndEdge(Vector3 size) => WithEdge(Side(size, front: false, 0f), size, 1f, Raylib_cs.Color.White, Raylib_cs.Color.White);

    /// <summary>Adds the card's thin edge all round, between the face and the back, its height grown by a factor, painted at either end.</summary>
    private static MeshBuilder WithEdge(MeshBuilder b, Vector3 size, float reach, Raylib_cs.Color backEnd, Raylib_cs.Color faceEnd)
    {
        var outline = Outline(size, 0f);
        var half = size.Z * 0.5f * reach;
        for (var i = 0; i < outline.Count; i++)
        {
            var p0 = outline[i];
            var p1 = outline[(i + 1) % outline.Count];
            var n = Vector3.Normalize(new Vector3(p1.Y - p0.Y, -(p1.X - p0.X), 0));
            b.Paint = backEnd;
            var back0 = b.Vertex(new(p0, half), n, EdgeUv);
            var back1 = b.Vertex(new(p1, half), n, EdgeUv);
            b.Paint = faceEnd;
            b.Quad(back0, back1, b.Vertex(new(p1, -half), n, EdgeUv), b.Vertex(new(p0, -half), n, EdgeUv));
        }

        b.Paint = Raylib_cs.Color.White;

        return b;
    }

    private static float Border(Vector3 size) => MathF.Min(size.X * BorderShare, CornerRadius(size) * 0.5f);

    /// <summary>One side of the card, its outline grown (or, negative, shrunk) by a distance.</summary>
    private static MeshBuilder Side(Vector3 size, bool front, float grow)
    {
        var b = new MeshBuilder();
        var z = front ? -size.Z * 0.5f : size.Z * 0.5f;
        var normal = new Vector3(0, 0, front ? -1 : 1);
        var centre = b.Vertex(new Vector3(0, 0, z), normal, new Vector2(0.5f, 0.5f));
        var outline = Outline(size, grow);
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

    /// <summary>Adds the band of one side from the core's outline out to as far beyond the card's.</summary>
    private static MeshBuilder Band(MeshBuilder b, Vector3 size, bool front)
    {
        var z = front ? -size.Z * 0.5f : size.Z * 0.5f;
        var normal = new Vector3(0, 0, front ? -1 : 1);
        var inner = Outline(size, -Border(size));
        var outer = Outline(size, Border(size));
        for (var i = 0; i < inner.Count; i++)
        {
            var next = (i + 1) % inner.Count;
            b.Quad(
                b.Vertex(new Vector3(inner[i], z), normal, Uv(inner[i], size, front)),
                b.Vertex(new Vector3(inner[next], z), normal, Uv(inner[next], size, front)),
                b.Vertex(new Vector3(outer[next], z), normal, Uv(outer[next], size, front)),
                b.Vertex(new Vector3(outer[i], z), normal, Uv(outer[i], size, front)));
        }

        return b;
    }

    /// <summary>The face reads with its left edge at +x; the back, seen from the other side, with its left edge at −x.</summary>
    private static Vector2 Uv(Vector2 p, Vector3 size, bool front)
    {
        var u = (p.X / size.X) + 0.5f;
        return new Vector2(front ? 1f - u : u, 0.5f - (p.Y / size.Y));
    }

    /// <summary>The rounded outline counter-clockwise, grown outward by a distance (the same points for any distance).</summary>
    private static List<Vector2> Outline(Vector3 size, float grow)
    {
        var card = new Vector2(size.X, size.Y) * 0.5f;
        var cornerRadius = CornerRadius(size);
        var half = card + new Vector2(grow);
        var radius = cornerRadius + grow;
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
