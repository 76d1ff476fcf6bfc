/*
 * Builds the crown as two MeshBuilders, Body for the metal and Jewels for the stones, so that the
 * stones can carry their own vertex colours. Both place things with Angle on the same division of
 * the circle, which keeps each ball and jewel in line with its point. Body goes round once for the
 * walls and their caps, with Top giving the upper edge, then adds two rims and the balls. Measures
 * are shares of Size.X and Size.Y; Size.Z is not read.
 */
using System.Numerics;
using Raylib_cs;

namespace PartyDeck.Desktop.Meshes;

/// <summary>
/// A crown Size.X across and Size.Y high, centred on the origin: a band with a rolled rim at its foot,
/// five points each topped by a ball, and a jewel set in the band under every point. The jewels keep
/// their own colours; the rest takes the renderer's colour and texture.
/// </summary>
internal static class CrownMeshes
{
    private const int Points = 5;
    /// <summary>
    /// Keep this even: the lowest dip lies halfway between two points, at step 6 of 12, and an odd
    /// count would have no step there.
    /// </summary>
    private const int StepsPerPoint = 12;
    private const float BandShare = 0.42f;
    /// <summary>
    /// The wall's thickness as a share of the radius, so the inner wall stands at 0.93 of the
    /// outer.
    /// </summary>
    private const float WallShare = 0.07f;

    private static readonly Color[] JewelColors =
    [
        new(200, 24, 48, 255),
        new(30, 90, 210, 255),
        new(20, 160, 90, 255),
        new(200, 24, 48, 255),
        new(150, 60, 200, 255),
    ];

    public static MeshBuilder Body(Vector3 size)
    {
        var b = new MeshBuilder();
        var radius = size.X * 0.5f;
        var inner = radius * (1f - WallShare);
        var bottom = -size.Y * 0.5f;
        var bandTop = bottom + (size.Y * BandShare);
        var steps = Points * StepsPerPoint;
        for (var s = 0; s < steps; s++)
        {
            var a0 = Angle(s, steps);
            var a1 = Angle(s + 1, steps);
            var top0 = Top(s, bandTop, size.Y);
            var top1 = Top(s + 1, bandTop, size.Y);
            var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            // The texture's u grows by 1 from each point to the next, so it runs from 0 to 5 round
            // the crown.
            var u0 = s / (float)StepsPerPoint;
            var u1 = (s + 1) / (float)StepsPerPoint;
            Wall(b, d0, d1, radius, bottom, top0, top1, u0, u1, size.Y, outward: true);
            Wall(b, d0, d1, inner, bottom, top0, top1, u0, u1, size.Y, outward: false);

            var up = Vector3.UnitY;
            // Closes the gap between the two walls along the upper edge; the next quad does the
            // same at the foot.
            b.Quad(
                b.Vertex((d0 * radius) + new Vector3(0, top0, 0), up, new(u0, 0)),
                b.Vertex((d1 * radius) + new Vector3(0, top1, 0), up, new(u1, 0)),
                b.Vertex((d1 * inner) + new Vector3(0, top1, 0), up, new(u1, 0.05f)),
                b.Vertex((d0 * inner) + new Vector3(0, top0, 0), up, new(u0, 0.05f)));
            b.Quad(
                b.Vertex((d0 * radius) + new Vector3(0, bottom, 0), -up, new(u0, 1)),
                b.Vertex((d1 * radius) + new Vector3(0, bottom, 0), -up, new(u1, 1)),
                b.Vertex((d1 * inner) + new Vector3(0, bottom, 0), -up, new(u1, 0.95f)),
                b.Vertex((d0 * inner) + new Vector3(0, bottom, 0), -up, new(u0, 0.95f)));
        }

        // Heights are for the tube's centre: the foot rim spans 0.02 to 0.08 of the height above
        // the bottom, and the second ends just below the band's top.
        Rim(b, radius, bottom + (size.Y * 0.05f), size.Y * 0.06f);
        Rim(b, radius, bandTop - (size.Y * 0.03f), size.Y * 0.035f);
        for (var p = 0; p < Points; p++)
        {
            var a = Angle(p * StepsPerPoint, steps);
            // The ball's centre sits midway through the wall's thickness, at the height Top gives
            // for a point, so the two must change together.
            var tip = new Vector3(MathF.Cos(a) * (radius - (radius * WallShare * 0.5f)), (size.Y * 0.5f) - (size.Y * 0.04f), MathF.Sin(a) * (radius - (radius * WallShare * 0.5f)));
            b.Sphere(tip, size.Y * 0.07f, 8, 12);
        }

        return b;
    }

    public static MeshBuilder Jewels(Vector3 size)
    {
        var b = new MeshBuilder();
        var radius = size.X * 0.5f;
        var bottom = -size.Y * 0.5f;
        var middle = bottom + (size.Y * BandShare * 0.5f);
        var steps = Points * StepsPerPoint;
        for (var p = 0; p < Points; p++)
        {
            var a = Angle(p * StepsPerPoint, steps);
            // Paint applies to the vertices added after it, so it is set before each sphere.
            b.Paint = JewelColors[p % JewelColors.Length];
            // Centred on the outer wall, so that half of the jewel stands out from the band.
            var centre = new Vector3(MathF.Cos(a) * radius, middle, MathF.Sin(a) * radius);
            b.Sphere(centre, size.Y * 0.09f, 8, 12);
        }

        return b;
    }

    /// <summary>
    /// The float factor comes first, so the division is not an integer one.
    /// </summary>
    private static float Angle(int step, int steps) => 2f * MathF.PI * step / steps;

    /// <summary>The upper edge: a sharp point at every whole point index, dipping to the band in between.</summary>
    private static float Top(int step, float bandTop, float height)
    {
        var phase = (step % StepsPerPoint) / (float)StepsPerPoint;
        // Distance to the nearest point, from 0 at a point to 1 halfway. Steps 3 and 9 have phases
        // 0.25 and 0.75 and both give 0.5, so the two slopes match.
        var fromPoint = MathF.Abs(phase - MathF.Round(phase)) * 2f;
        // The power above 1 makes the slope hollow: at 0.5 the rise is about 0.33, while a point
        // keeps 1 and the dip 0.
        var rise = MathF.Pow(1f - fromPoint, 1.6f);
        var top = (height * 0.5f) - (height * 0.04f);
        return bandTop + ((top - bandTop) * rise);
    }

    private static void Wall(MeshBuilder b, Vector3 d0, Vector3 d1, float radius, float bottom, float top0, float top1,
        float u0, float u1, float height, bool outward)
    {
        // Each end takes its own radial normal, shared in direction with the neighbouring quad, so
        // the wall is shaded as a smooth curve.
        var n0 = outward ? d0 : -d0;
        var n1 = outward ? d1 : -d1;
        b.Quad(
            b.Vertex((d0 * radius) + new Vector3(0, top0, 0), n0, new(u0, 0.5f - (top0 / height))),
            b.Vertex((d1 * radius) + new Vector3(0, top1, 0), n1, new(u1, 0.5f - (top1 / height))),
            b.Vertex((d1 * radius) + new Vector3(0, bottom, 0), n1, new(u1, 1)),
            b.Vertex((d0 * radius) + new Vector3(0, bottom, 0), n0, new(u0, 1)));
    }

    /// <summary>A rolled rim hugging the outside of the band.</summary>
    private static void Rim(MeshBuilder b, float radius, float y, float thickness)
    {
        const int segments = 60;
        const int sides = 10;
        var tube = thickness * 0.5f;
        // The builder already holds the walls, so the rim's indices must count from here.
        var first = b.VertexCount;
        for (var s = 0; s <= segments; s++)
        {
            var a = 2f * MathF.PI * s / segments;
            var around = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            // Both loops include their end value: the seam's vertices are doubled so that the
            // texture coordinates can run on to their end instead of jumping back to 0.
            for (var k = 0; k <= sides; k++)
            {
                var t = 2f * MathF.PI * k / sides;
                var n = (around * MathF.Cos(t)) + new Vector3(0, MathF.Sin(t), 0);
                b.Vertex((around * radius) + new Vector3(0, y, 0) + (n * tube), n, new Vector2(s / 6f, k / (float)sides));
            }
        }

        const int row = sides + 1;
        for (var s = 0; s < segments; s++)
        {
            for (var k = 0; k < sides; k++)
            {
                var a = first + (s * row) + k;
                // Joins ring s to the next one; with 11 vertices in a ring, the vertex beside
                // first + 0 is first + 11.
                b.Quad(a, a + row, a + row + 1, a + 1);
            }
        }
    }
}
