using System.Numerics;

namespace PartyDeck.Platform.Geometry;

/// <summary>
/// Euler angles in degrees, composed as the game's scenes expect them: z first, then x, then y, all about
/// the fixed world axes. A positive angle about y turns +z towards +x.
/// </summary>
public static class Euler
{
    private const float DegToRad = MathF.PI / 180f;
    private const float RadToDeg = 180f / MathF.PI;

    public static Quaternion FromDegrees(Vector3 degrees) => FromDegrees(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion FromDegrees(float x, float y, float z)
    {
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * DegToRad);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * DegToRad);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * DegToRad);
        return Quaternion.Normalize(qy * qx * qz);
    }

    /// <summary>Reads angles back, each in [0, 360), x folded so that it lies within ±90 before wrapping.</summary>
    public static Vector3 ToDegrees(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);

        var sinX = Math.Clamp(-forward.Y, -1f, 1f);
        var x = MathF.Asin(sinX);
        float y;
        float z;
        if (MathF.Abs(sinX) < 0.99999f)
        {
            y = MathF.Atan2(forward.X, forward.Z);
            z = MathF.Atan2(right.Y, up.Y);
        }
        else
        {
            // Looking straight up or down: the y and z turns are the same turn, so z takes none of it.
            y = MathF.Atan2(-right.Z, right.X);
            z = 0f;
        }

        return new Vector3(Wrap(x * RadToDeg), Wrap(y * RadToDeg), Wrap(z * RadToDeg));
    }

    /// <summary>An angle in [0, 360).</summary>
    public static float Wrap(float degrees)
    {
        var wrapped = degrees % 360f;
        if (wrapped < 0f)
        {
            wrapped += 360f;
        }

        return wrapped >= 360f ? 0f : wrapped;
    }

    /// <summary>Of target, target + 360 and target − 360, the one nearest to start.</summary>
    public static float NearestEquivalent(float start, float target)
    {
        var best = target;
        foreach (var candidate in (ReadOnlySpan<float>)[target + 360f, target - 360f])
        {
            if (MathF.Abs(candidate - start) < MathF.Abs(best - start))
            {
                best = candidate;
            }
        }

        return best;
    }
}
