/*
 * Finds the nearest box a ray strikes in the current scene. Raycast walks the scene's objects,
 * skips those inactive or without a box collider, and keeps the smallest distance that
 * IntersectBox reports within the limit. Nothing is stored between calls, so each answer reflects
 * the scene as it stands.
 */
using System.Numerics;
using PartyDeck.Platform.Geometry;
using PartyDeck.Platform.Scenes;

namespace PartyDeck.Platform.Physics;

/// <summary>The scene raycast against the box colliders of active objects.</summary>
public static class Physics
{
    /// <summary>The nearest collider hit within maxDistance; false when nothing is hit.</summary>
    public static bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var scene = SceneManager.Current;
        if (scene == null)
        {
            return false;
        }

        var best = float.PositiveInfinity;
        SceneObject? bestObject = null;
        var objects = scene.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (obj.GetComponent<BoxCollider>() is not { } box || !obj.ActiveInHierarchy)
            {
                continue;
            }

            // The strict comparison lets the earlier object in the list win a tie.
            if (IntersectBox(ray, obj, box, out var distance) && distance <= maxDistance && distance < best)
            {
                best = distance;
                bestObject = obj;
            }
        }

        if (bestObject == null)
        {
            return false;
        }

        hit = new RaycastHit(bestObject, best, ray.At(best));
        return true;
    }

    /// <summary>Slab test in the box's own frame; the distance is along the world ray.</summary>
    public static bool IntersectBox(Ray ray, SceneObject obj, BoxCollider box, out float distance)
    {
        distance = 0f;
        var inverse = Quaternion.Inverse(obj.Rotation);
        // With position and rotation undone, the box is axis-aligned about zero; rotation
        // preserves length, so distances still hold in the world.
        var origin = Vector3.Transform(ray.Origin - obj.Position, inverse) - box.Center;
        var direction = Vector3.Transform(ray.Direction, inverse);
        var half = box.Size * 0.5f;

        var near = float.NegativeInfinity;
        var far = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            var h = half[axis];
            // Nearly parallel to these faces: division is unusable, so only an origin between them
            // can still hit.
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < -h || o > h)
                {
                    return false;
                }

                continue;
            }

            var t1 = (-h - o) / d;
            var t2 = (h - o) / d;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }

            near = MathF.Max(near, t1);
            far = MathF.Min(far, t2);
            // Entering one slab at 5 after leaving another at 3 means a miss.
            if (near > far)
            {
                return false;
            }
        }

        if (far < 0f)
        {
            return false;
        }

        // An origin inside the box gives a negative near, say -1 with far 1, and counts as a hit
        // at 0.
        distance = MathF.Max(near, 0f);
        return true;
    }
}
