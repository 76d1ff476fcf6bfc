/*
 * Measures how far a point lies from a shape's edge, so that PixelCanvas.Coverage can turn the
 * distance into a soft edge. Stroke works on the distance another shape returned, while Star
 * builds its corners and leaves the measuring to Polygon.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace PartyDeck.Desktop.Textures;

/// <summary>Signed distances in pixels (negative inside) for painting crisp, anti-aliased shapes.</summary>
internal static class Shapes2D
{
    /// <summary>
    /// Measures to a box shrunk by the radius, then takes the radius off again. With half (10, 5)
    /// and radius 2, a point 13 right of the centre gives q = (5, -3) and a distance of 3. The
    /// radius must not exceed the smaller half.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float RoundedBox(Vector2 p, Vector2 centre, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    /// <summary>A line of the given width along an outline (distance to the shape's edge).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Stroke(float distance, float width) => MathF.Abs(distance) - (width * 0.5f);

    /// <summary>A five-pointed star with one point up.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Star(Vector2 p, Vector2 centre, float outer, float inner)
    {
        Span<Vector2> corners = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Rows count downwards, so -90 degrees points up; each step turns 36 degrees,
            // alternating outer and inner corners.
            var angle = (-MathF.PI / 2f) + (i * MathF.PI / 5f);
            var r = i % 2 == 0 ? outer : inner;
            corners[i] = centre + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r);
        }

        return Polygon(p, corners);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Polygon(Vector2 p, ReadOnlySpan<Vector2> corners)
    {
        var best = float.MaxValue;
        var inside = false;
        // Starting j at the last corner closes the outline.
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            var a = corners[j];
            var b = corners[i];
            var edge = b - a;
            // Clamping keeps the nearest point on the edge itself; neighbouring corners must
            // differ, as the squared length divides.
            var t = Math.Clamp(Vector2.Dot(p - a, edge) / edge.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + (edge * t)));
            // Counts the edges crossed to the right of the point: an odd count means inside. The
            // first test also rules out level edges, so the division never meets zero.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + ((p.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X)))
            {
                inside = !inside;
            }
        }

        return inside ? -best : best;
    }
}
