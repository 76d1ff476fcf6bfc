using System.Numerics;
using PartyDeck.Platform.Geometry;
using PartyDeck.Platform.Scenes;

namespace PartyDeck.Platform.Rendering;

/// <summary>
/// A perspective camera looking along its object's +z with +y up. The desktop draws through the same
/// projection that <see cref="ScreenPointToRay"/> inverts, so picking agrees with the picture to the pixel.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>In a tall window the vertical view widens so that at least this horizontal view stays; 0 keeps it fixed.</summary>
    public float MinHorizontalFieldOfView { get; set; }

    public float NearClip { get; set; } = 0.02f;

    public float FarClip { get; set; } = 100f;

    public bool IsMain { get; set; } = true;

    public Rgba Background { get; set; } = new(0.05f, 0.05f, 0.08f);

    /// <summary>The main camera of the current scene, or null.</summary>
    public static Camera? Main
    {
        get
        {
            var scene = SceneManager.Current;
            if (scene == null)
            {
                return null;
            }

            var objects = scene.Objects;
            for (var i = 0; i < objects.Count; i++)
            {
                var obj = objects[i];
                if (obj.GetComponent<Camera>() is { IsMain: true } camera && obj.ActiveInHierarchy)
                {
                    return camera;
                }
            }

            return null;
        }
    }

    /// <summary>The vertical field of view in degrees actually used for a surface of this aspect (width / height).</summary>
    public float EffectiveFieldOfView(float aspect)
    {
        if (MinHorizontalFieldOfView <= 0f || aspect <= 0f)
        {
            return FieldOfView;
        }

        var halfHorizontal = MinHorizontalFieldOfView * (MathF.PI / 360f);
        var neededVertical = 2f * MathF.Atan(MathF.Tan(halfHorizontal) / aspect) * (180f / MathF.PI);
        return Math.Clamp(MathF.Max(FieldOfView, neededVertical), 1f, 170f);
    }

    /// <summary>A ray from the camera through a point in screen pixels (origin top left) of the current screen.</summary>
    public Ray ScreenPointToRay(Vector2 pixel) => ScreenPointToRay(pixel, Screen.Width, Screen.Height);

    public Ray ScreenPointToRay(Vector2 pixel, int width, int height)
    {
        var aspect = (float)width / Math.Max(1, height);
        var tanHalf = MathF.Tan(EffectiveFieldOfView(aspect) * (MathF.PI / 360f));
        var ndcX = ((2f * pixel.X) / width) - 1f;
        var ndcY = 1f - ((2f * pixel.Y) / height);
        var local = new Vector3(ndcX * tanHalf * aspect, ndcY * tanHalf, 1f);
        var direction = Vector3.Normalize(Vector3.Transform(local, Owner.Rotation));
        return new Ray(Owner.Position, direction);
    }

    /// <summary>Where a world point lands on the screen, in pixels; null behind the camera.</summary>
    public Vector2? WorldToScreenPoint(Vector3 world, int width, int height)
    {
        var local = Owner.InverseTransformPoint(world);
        if (local.Z <= 1e-6f)
        {
            return null;
        }

        var aspect = (float)width / Math.Max(1, height);
        var tanHalf = MathF.Tan(EffectiveFieldOfView(aspect) * (MathF.PI / 360f));
        var ndcX = local.X / (local.Z * tanHalf * aspect);
        var ndcY = local.Y / (local.Z * tanHalf);
        return new Vector2((ndcX + 1f) * 0.5f * width, (1f - ndcY) * 0.5f * height);
    }
}
