/*
 * Checks picking by ray and the tweening of objects in scenes loaded for each test. Picking
 * projects a world point to a pixel, turns a pixel back into a ray and casts it at box colliders.
 * Tween tests start a move or turn, then advance the engine with Step, given a number of steps and
 * the seconds for each, and look at the object and at Tweens.Count. Time, Screen, Tweens and World
 * are reached statically, so a test sets the screen size or time scale it depends on before using
 * it.
 */
using System.Numerics;
using PartyDeck.Platform.Geometry;
using PartyDeck.Platform.Physics;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Timing;
using PartyDeck.Platform.Tweening;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Platform.Tweening;

public class PickingAndTweenTests : EngineTest
{
    private static SceneObject AddCamera(Scene s, Vector3 position, Vector3 euler)
    {
        var camera = s.CreateObject("Main Camera");
        camera.Position = position;
        camera.EulerAngles = euler;
        camera.AddComponent(new Camera { FieldOfView = 50f });
        return camera;
    }

    [Fact]
    public void ARayThroughTheProjectedCentreOfATurnedCardHitsItAndOnePixelOutsideACornerMisses()
    {
        SceneObject card = null!;
        LoadScene("A", s =>
        {
            AddCamera(s, new Vector3(0, 0.34f, -0.46f), new Vector3(35, 0, 0));
            card = s.CreateObject("card");
            card.Position = new Vector3(0.05f, 0.03f, 0.1f);
            card.EulerAngles = new Vector3(90, 37, 0);
            card.AddComponent(new BoxCollider { Size = new Vector3(0.063f, 0.088f, 0.0005f) });
        });
        // ScreenPointToRay is given no size, so the screen must match the 1280 by 720 passed to
        // WorldToScreenPoint for a pixel to lead back to its point.
        Screen.SetSize(1280, 720);
        var camera = Camera.Main!;

        var centre = camera.WorldToScreenPoint(card.Position, 1280, 720)!.Value;
        Assert.True(Physics.Raycast(camera.ScreenPointToRay(centre), 100f, out var hit));
        Assert.Same(card, hit.Object);

        // Half the collider's width and height, 0.063 / 2 and 0.088 / 2, give a corner in the
        // card's own space, and TransformPoint carries it through the card's turn and position.
        var corner = card.TransformPoint(new Vector3(0.0315f, 0.044f, 0f));
        var cornerPixel = camera.WorldToScreenPoint(corner, 1280, 720)!.Value;
        // The direction on screen from the centre to the corner. A pixel and a half beyond the
        // corner must miss and the same distance inside must hit, which pins the collider's edge
        // to a band three pixels wide.
        var outward = Vector2.Normalize(cornerPixel - centre);
        var outside = cornerPixel + (outward * 1.5f);
        Assert.False(Physics.Raycast(camera.ScreenPointToRay(outside), 100f, out _));
        var inside = cornerPixel - (outward * 1.5f);
        Assert.True(Physics.Raycast(camera.ScreenPointToRay(inside), 100f, out _));
    }

    [Fact]
    public void TheRaycastStopsAtItsMaximumDistanceAndTakesTheNearestHit()
    {
        LoadScene("A", s =>
        {
            AddCamera(s, Vector3.Zero, Vector3.Zero);
            // The far box is created first, so a raycast that took the first collider it met would
            // return the wrong one.
            var far = s.CreateObject("far");
            far.Position = new Vector3(0, 0, 50);
            far.AddComponent<BoxCollider>();
            var near = s.CreateObject("near");
            near.Position = new Vector3(0, 0, 20);
            near.AddComponent<BoxCollider>();
        });
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        Assert.True(Physics.Raycast(ray, 100f, out var hit));
        Assert.Equal("near", hit.Object.Name);
        // The near box is centred 20 away, beyond the limit of 10.
        Assert.False(Physics.Raycast(ray, 10f, out _));
    }

    [Fact]
    public void TweensReachTheirTargetsAfterTheirDurationOfGameTimeAndWaitWhilePaused()
    {
        SceneObject card = null!;
        LoadScene("A", s =>
        {
            card = s.CreateObject("card");
            card.Position = new Vector3(0.2f, 0.03f, 0f);
            card.EulerAngles = new Vector3(90, 90, 0);
        });
        Tweens.MoveTo(card, new Vector3(0, 0.27f, -0.36f), 0.5f, Ease.InQuad);
        Tweens.RotateTo(card, new Vector3(-35, 180, 0), 0.5f, Ease.Linear);

        Time.TimeScale = 0f;
        // Twenty steps of 0.05 make a full second, twice the tween's duration, and at a time scale
        // of zero the card must not move.
        Step(20, 0.05f);
        Assert.Equal(new Vector3(0.2f, 0.03f, 0f), card.Position);

        Time.TimeScale = 1f;
        Step(1, 0.25f);
        var half = card.Position;
        // Y has 0.24 to travel from 0.03. InQuad at half time has done 0.5 squared, a quarter,
        // which gives 0.09 and lies under the bound of 0.102. A linear move would be at 0.15.
        Assert.True(half.Y < 0.03f + (0.24f * 0.3f), "ease-in: a quarter of the way at half time");
        Step(1, 0.25f);
        Assert.True(Vector3.Distance(new Vector3(0, 0.27f, -0.36f), card.Position) < 1e-6f);
        var target = Euler.FromDegrees(-35, 180, 0);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // ignored. A size near 1 means the two agree.
        Assert.True(MathF.Abs(Quaternion.Dot(target, card.Rotation)) > 0.99999f);
        Assert.Equal(0, Tweens.Count);
    }

    [Fact]
    public void ATweenOfADestroyedObjectEndsWithoutEffect()
    {
        SceneObject card = null!;
        LoadScene("A", s => card = s.CreateObject("card"));
        Tweens.MoveTo(card, Vector3.One, 0.5f, Ease.Linear);
        Step();
        World.Destroy(card);
        // Read after the destroy and before the 60 steps, so a tween still writing to the card
        // would show as a change.
        var whereItWas = card.Position;

        Step(60);

        Assert.Equal(0, Tweens.Count);
        Assert.Equal(whereItWas, card.Position);
    }
}
