using System.Numerics;
using PartyDeck.Platform.Geometry;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;

namespace PartyDeck.Table;

/// <summary>
/// Where the cards of the ring stand, as angles about the table's centre in the table's own frame: the ring
/// is dealt round the centre of "Environment", so a card keeps its angle however the table is turned.
/// </summary>
internal static class TableRing
{
    /// <summary>
    /// How far in or out from the ring a press still means a card of it: half a card's length and a little felt,
    /// short of the crowns inside and the table's edge outside.
    /// </summary>
    private const float Reach = 0.07f;

    /// <summary>The angle of a world point about the table's up axis, in degrees; it grows towards the right at the near side.</summary>
    public static float AngleOf(SceneObject table, Vector3 world)
    {
        var local = table.InverseTransformPoint(world);
        return MathF.Atan2(local.Z, local.X) * (180f / MathF.PI);
    }

    /// <summary>The nearest side of the ring: the direction of the camera, seen from the table's centre.</summary>
    public static float FrontAngle(SceneObject table) =>
        Camera.Main is { } camera ? AngleOf(table, camera.Owner.Position) : -90f;

    /// <summary>How far a card stands from the near side, from -180 to 180 degrees.</summary>
    public static float OffsetFromFront(SceneObject table, SceneObject card) =>
        Wrap(AngleOf(table, card.Position) - FrontAngle(table));

    public static float Wrap(float degrees)
    {
        var wrapped = degrees % 360f;
        return wrapped >= 180f ? wrapped - 360f : wrapped < -180f ? wrapped + 360f : wrapped;
    }

    /// <summary>The card of the ring nearest to an angle, or null when none is left on the table.</summary>
    public static SceneObject? Nearest(SceneObject table, float angle)
    {
        SceneObject? best = null;
        var bestDistance = float.MaxValue;
        var children = table.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!IsRingCard(children[i]))
            {
                continue;
            }

            var distance = MathF.Abs(Wrap(AngleOf(table, children[i].Position) - angle));
            if (distance < bestDistance)
            {
                best = children[i];
                bestDistance = distance;
            }
        }

        return best;
    }

    /// <summary>
    /// The card a press between the cards of the ring means: where the ray meets the ring's plane, if that lies on
    /// the felt within reach of the ring (not among the crowns, not past the table's edge), the card nearest that
    /// place round the ring, however far the gap there has grown. Null when the ray passes elsewhere.
    /// </summary>
    public static SceneObject? NearestAlong(SceneObject table, Ray ray)
    {
        if (AnyRingCard(table) is not { } card)
        {
            return null;
        }

        var origin = table.InverseTransformPoint(ray.Origin);
        var direction = table.InverseTransformPoint(ray.Origin + ray.Direction) - origin;
        var distance = MathF.Abs(direction.Y) < 1e-6f ? -1f : (card.LocalPosition.Y - origin.Y) / direction.Y;
        if (distance <= 0f)
        {
            return null;
        }

        var at = origin + (direction * distance);
        var fromCentre = MathF.Sqrt((at.X * at.X) + (at.Z * at.Z));
        return MathF.Abs(fromCentre - CardManager.RingRadius) > Reach ? null : Nearest(table, MathF.Atan2(at.Z, at.X) * (180f / MathF.PI));
    }

    /// <summary>The next card of the ring from a card, going one way round (+1 towards growing angles, -1 back).</summary>
    public static SceneObject? Neighbour(SceneObject table, SceneObject card, int direction)
    {
        var from = AngleOf(table, card.Position);
        SceneObject? best = null;
        var bestStep = float.MaxValue;
        var children = table.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] == card || !IsRingCard(children[i]))
            {
                continue;
            }

            var step = Wrap((AngleOf(table, children[i].Position) - from) * direction);
            step = step <= 0f ? step + 360f : step;
            if (step < bestStep)
            {
                best = children[i];
                bestStep = step;
            }
        }

        return best ?? card;
    }

    private static SceneObject? AnyRingCard(SceneObject table)
    {
        var children = table.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (IsRingCard(children[i]))
            {
                return children[i];
            }
        }

        return null;
    }

    private static bool IsRingCard(SceneObject obj) =>
        !obj.IsDestroyed && string.Equals(obj.Tag, TableNames.CardTag, StringComparison.Ordinal);
}
