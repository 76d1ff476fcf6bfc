/*
 * The tests pin down the angle conventions of Euler: the sense of a turn, the order of the axes,
 * the range of angles read back, and the choice of target for a turning tween. Rotations are
 * compared by what they do to a vector or by orientation, since different angles can describe the
 * same one.
 */
using System.Numerics;
using PartyDeck.Platform.Geometry;

namespace PartyDeck.Tests.Platform.Geometry;

public class GeometryTests
{
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void PositiveTurnAboutYTurnsForwardTowardsRight()
    {
        AssertNear(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, Euler.FromDegrees(0, 90, 0)));
    }

    [Fact]
    public void AnglesApplyZThenXThenY()
    {
        var rotation = Euler.FromDegrees(30, 50, 70);
        var v = new Vector3(0.3f, -0.2f, 0.9f);
        var stepwise = Vector3.Transform(
            Vector3.Transform(Vector3.Transform(v, Euler.FromDegrees(0, 0, 70)), Euler.FromDegrees(30, 0, 0)),
            Euler.FromDegrees(0, 50, 0));
        AssertNear(stepwise, Vector3.Transform(v, rotation));
    }

    [Theory]
    [InlineData(90, 90, 0)]
    [InlineData(325, 180, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(80, 300, 200)]
    [InlineData(0, 270, 0)]
    public void EulerAnglesReadBackToTheSameOrientation(float x, float y, float z)
    {
        var rotation = Euler.FromDegrees(x, y, z);
        var back = Euler.FromDegrees(Euler.ToDegrees(rotation));
        // A quaternion and its negative are the same orientation, so the sign of the dot product
        // is ignored.
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, back)) > 0.99999f);
    }

    /// <summary>
    /// The target may leave the 0 to 360 range: from 350 to 10 it becomes 370, a turn of 20 degrees
    /// instead of 340 back.
    /// </summary>
    [Theory]
    [InlineData(90f, -35f, -35f)]
    [InlineData(350f, 10f, 370f)]
    [InlineData(10f, 350f, -10f)]
    [InlineData(270f, 180f, 180f)]
    public void TweenTargetsTakeTheNearestEquivalentAngle(float start, float target, float expected) =>
        Assert.Equal(expected, Euler.NearestEquivalent(start, target));

    [Fact]
    public void ReadBackAnglesLieInOneTurn()
    {
        // -35 comes back as 325, the same angle within one turn.
        var angles = Euler.ToDegrees(Euler.FromDegrees(-35, 180, 0));
        AssertNear(new Vector3(325, 180, 0), angles, 1e-3f);
    }
}
