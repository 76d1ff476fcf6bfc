using System.Numerics;
using PartyDeck.Platform.Rendering;
using Raylib_cs;

namespace PartyDeck.Desktop.Rendering;

/// <summary>
/// Sets raylib's matrices from the game's main camera. The vertical field of view is the one the game's
/// picking uses for this surface, so a ray through a pixel meets what is drawn at that pixel.
/// </summary>
internal static class WorldView
{
    // Held in an instance: ILCompiler 10.0.12 crashes compiling a store to a static Vector3 field in Release.
    private static readonly EyeHolder Last = new();

    /// <summary>The camera position in raylib's space, for specular light.</summary>
    public static Vector3 Eye => Last.Eye;

    /// <summary>Raylib's view and projection (its own matrix convention) for the camera on a surface of that size.</summary>
    public static (Matrix4x4 View, Matrix4x4 Projection) Matrices(Camera camera, int width, int height)
    {
        var owner = camera.Owner;
        var position = owner.Position;
        var eye = Handedness.ToRaylib(position);
        var target = Handedness.ToRaylib(position + owner.Forward);
        var up = Handedness.ToRaylib(owner.Up);
        var aspect = width / (float)Math.Max(1, height);
        var fovy = camera.EffectiveFieldOfView(aspect) * (MathF.PI / 180f);
        var near = Math.Max(1e-4f, camera.NearClip);
        var far = Math.Max(near * 2f, camera.FarClip);
        return (Raymath.MatrixLookAt(eye, target, up), Raymath.MatrixPerspective(fovy, aspect, near, far));
    }

    public static void Begin(Camera camera, int width, int height)
    {
        var (view, projection) = Matrices(camera, width, height);
        Last.Eye = Handedness.ToRaylib(camera.Owner.Position);
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(view);
        Rlgl.EnableDepthTest();
    }

    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    private sealed class EyeHolder
    {
        public Vector3 Eye;
    }
}
