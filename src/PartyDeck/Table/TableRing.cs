using System.Numerics;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;

namespace PartyDeck.Table;

/// <summary>
/// Where the cards of the ring stand, as angles about the table's centre in the table's own frame: the ring
/// is dealt round the centre of "Environment", so a card keeps its angle however the table is turned.
/// </summary>
internal static class TableRing
{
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

    private static bool IsRingCard(SceneObject obj) =>
        !obj.IsDestroyed && string.Equals(obj.Tag, TableNames.CardTag, StringComparison.Ordinal);
}
