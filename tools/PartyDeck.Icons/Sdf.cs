using System.Numerics;

namespace PartyDeck.Icons;

/// <summary>Signed distances to simple shapes (negative inside), in the picture's units.</summary>
internal static class Sdf
{
    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    /// <summary>A box with rounded corners, in coordinates where the box is centred and upright.</summary>
    public static float RoundedBox(Vector2 local, Vector2 half, float radius)
    {
        var q = Vector2.Abs(local) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>Any simple polygon: the distance to its nearest edge, signed by the even-odd rule.</summary>
    public static float Polygon(Vector2 p, ReadOnlySpan<Vector2> corners)
    {
        var distance = float.MaxValue;
        var inside = false;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i, i++)
        {
            var (a, b) = (corners[j], corners[i]);
            var edge = b - a;
            var t = Math.Clamp(Vector2.Dot(p - a, edge) / edge.LengthSquared(), 0f, 1f);
            distance = MathF.Min(distance, Vector2.Distance(p, a + (edge * t)));
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + ((p.Y - a.Y) / (b.Y - a.Y) * edge.X))
            {
                inside = !inside;
            }
        }

        return inside ? -distance : distance;
    }

    /// <summary>Turns p about a centre by minus the angle: a shape turned by the angle is then drawn upright.</summary>
    public static Vector2 Unturn(Vector2 p, Vector2 centre, float angle)
    {
        var (sin, cos) = MathF.SinCos(-angle);
        var d = p - centre;
        return new Vector2((d.X * cos) - (d.Y * sin), (d.X * sin) + (d.Y * cos));
    }
}
