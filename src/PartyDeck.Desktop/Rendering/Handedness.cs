using System.Numerics;

namespace PartyDeck.Desktop.Rendering;

/// <summary>
/// The game's world is left-handed (x right, y up, z forward); raylib's is right-handed. S = diag(1, 1, −1)
/// maps one onto the other: points and directions become S·p, a pose matrix M becomes S·M·S, which is
/// again a proper rotation plus translation, so triangle winding and lighting survive. Meshes are built in
/// raylib's space, which is the object's own left-handed space with z negated.
/// </summary>
internal static class Handedness
{
    private static readonly Matrix4x4 Flip = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 ToRaylib(Vector3 world) => new(world.X, world.Y, -world.Z);

    /// <summary>
    /// The model matrix raylib takes for an object at a world pose with a mesh offset in its own frame.
    /// Built in System.Numerics' row-vector convention, then transposed: raylib's matrices are the transpose.
    /// </summary>
    public static Matrix4x4 Model(Vector3 position, Quaternion rotation, Vector3 localOffset)
    {
        var world = Matrix4x4.CreateTranslation(localOffset)
            * Matrix4x4.CreateFromQuaternion(rotation)
            * Matrix4x4.CreateTranslation(position);
        return Matrix4x4.Transpose(Flip * world * Flip);
    }

    /// <summary>A model matrix that also scales the mesh in its own frame (highlight hulls).</summary>
    public static Matrix4x4 Model(Vector3 position, Quaternion rotation, Vector3 localOffset, Vector3 scale)
    {
        var world = Matrix4x4.CreateScale(scale)
            * Matrix4x4.CreateTranslation(localOffset)
            * Matrix4x4.CreateFromQuaternion(rotation)
            * Matrix4x4.CreateTranslation(position);
        return Matrix4x4.Transpose(Flip * world * Flip);
    }
}
