using System.Numerics;
using PartyDeck.Platform.Input;

namespace PartyDeck.Platform.Ui;

/// <summary>
/// Which of a set of rectangles lies next from one of them in a direction, as a controller's cross moves
/// between buttons: only those whose centre lies beyond, in that direction; those level with it across the
/// direction first, then the nearest; of two as near, the one whose centre is closer across.
/// </summary>
public static class Compass
{
    /// <summary>How much more a step across the direction weighs than a step along it.</summary>
    private const float AcrossWeight = 2f;

    /// <summary>A centre this few pixels beyond counts as level, not beyond.</summary>
    private const float Beyond = 1f;

    /// <summary>The unit step on the screen (y down) of a direction button, or zero for any other.</summary>
    public static Vector2 StepOf(PadButton direction) => direction switch
    {
        PadButton.Up => -Vector2.UnitY,
        PadButton.Down => Vector2.UnitY,
        PadButton.Left => -Vector2.UnitX,
        PadButton.Right => Vector2.UnitX,
        _ => Vector2.Zero,
    };

    public static bool IsDirection(PadButton button) => StepOf(button) != Vector2.Zero;

    /// <summary>The index of the rectangle next from one in a direction, or -1 when none lies that way.</summary>
    public static int Next(in ScreenRect from, Vector2 step, IReadOnlyList<ScreenRect> rects)
    {
        var best = -1;
        var bestScore = float.PositiveInfinity;
        var bestAcross = float.PositiveInfinity;
        var across = new Vector2(MathF.Abs(step.Y), MathF.Abs(step.X));
        for (var i = 0; i < rects.Count; i++)
        {
            var to = rects[i];
            var along = Vector2.Dot(to.Center - from.Center, step);
            if (along < Beyond)
            {
                continue;
            }

            var gap = MathF.Max(0f, Gap(from, to, step));
            var side = MathF.Max(0f, MathF.Max(Gap(from, to, across), Gap(from, to, -across)));
            var score = gap + (AcrossWeight * side);
            var centreAcross = MathF.Abs(Vector2.Dot(to.Center - from.Center, across));
            if (score < bestScore - 0.5f || (MathF.Abs(score - bestScore) <= 0.5f && centreAcross < bestAcross))
            {
                (best, bestScore, bestAcross) = (i, score, centreAcross);
            }
        }

        return best;
    }

    /// <summary>The free space from one rectangle's far edge to the other's near edge along a unit step (negative when they overlap).</summary>
    private static float Gap(in ScreenRect from, in ScreenRect to, Vector2 step) =>
        step.X > 0f ? to.X - from.Right
        : step.X < 0f ? from.X - to.Right
        : step.Y > 0f ? to.Y - from.Bottom
        : from.Y - to.Bottom;
}
