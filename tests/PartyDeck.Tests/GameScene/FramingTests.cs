/*
 * Checks the game camera's framing by projecting points of the cards to screen pixels. The tests
 * load the game, setting the window size beforehand where it varies, and pass the same size to
 * WorldToScreenPoint. One test looks at the ring as dealt; the others put a card straight at the
 * flight target and angles instead of waiting for its animation. Card corners are computed in the
 * card's local units and moved into the world with TransformPoint.
 */
using System.Numerics;
using PartyDeck.Platform;
using PartyDeck.Scenes.Game;
using PartyDeck.Table;

namespace PartyDeck.Tests.GameScene;

public class FramingTests : GameSceneTest
{
    /// <summary>
    /// Landscape and portrait shapes are mixed, since the ring must fit in both directions.
    /// </summary>
    public static readonly TheoryData<int, int> Windows = new() { { 1280, 720 }, { 720, 1280 }, { 1024, 600 }, { 1920, 1080 }, { 600, 1024 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheWholeRingIsInView(int width, int height)
    {
        Screen.SetSize(width, height);
        LoadGame();

        foreach (var card in Cards())
        {
            foreach (var corner in Corners(card))
            {
                var pixel = Camera.Main!.WorldToScreenPoint(corner, width, height)!.Value;
                Assert.InRange(pixel.X, 0f, width);
                Assert.InRange(pixel.Y, 0f, height);
            }
        }
    }

    [Theory]
    [InlineData(1280, 720, 0.75f)]
    [InlineData(1920, 1080, 0.75f)]
    [InlineData(720, 1280, 0.35f)]
    public void ACardAtTheFlightTargetStandsUprightFacingTheCameraAndFillsTheHeight(int width, int height, float share)
    {
        Screen.SetSize(width, height);
        LoadGame();
        var card = Cards()[0];
        card.Position = CardManager.FlightTarget;
        card.EulerAngles = CardManager.FlightEuler;
        var camera = Camera.Main!;

        var toCamera = Vector3.Normalize(camera.Owner.Position - card.Position);
        // A dot product above 0.999 allows a tilt of roughly 2.5 degrees.
        Assert.True(Vector3.Dot(card.Forward, toCamera) > 0.999f, "the face looks straight at the camera");

        // Corners in the face's own terms: its top is +y, its left edge +x.
        var half = CardDeckSize() * 0.5f;
        Vector2 At(float x, float y) => camera.WorldToScreenPoint(card.TransformPoint(new Vector3(x, y, 0f)), width, height)!.Value;
        var (topLeft, topRight, bottomLeft) = (At(half.X, half.Y), At(-half.X, half.Y), At(half.X, -half.Y));
        Assert.True(topLeft.X < topRight.X, "left edge on the left");
        Assert.True(topLeft.Y < bottomLeft.Y, "top at the top");
        // Screen Y grows downwards. At 1280 by 720 a share of 0.75 asks for a card between 540 and
        // 684 pixels tall; the portrait window accepts less, from 448 of its 1280 pixels.
        Assert.InRange(Math.Abs(topLeft.Y - bottomLeft.Y) / height, share, 0.95f);
        Assert.InRange(topLeft.X, 0f, width);
        Assert.InRange(topRight.X, 0f, width);
    }

    [Fact]
    public void InA1280By720WindowTheSmallestRuleTextOnTheDrawnCardIsAtLeast16PixelsTall()
    {
        LoadGame();
        var card = Cards()[0];
        card.Position = CardManager.FlightTarget;
        card.EulerAngles = CardManager.FlightEuler;
        var camera = Camera.Main!;

        // Two points 0.02 units apart around the card's centre give the local scale: if they land
        // 10 pixels apart, one unit covers 500 pixels.
        var top = camera.WorldToScreenPoint(card.TransformPoint(new Vector3(0f, 0.01f, 0f)), 1280, 720)!.Value;
        var bottom = camera.WorldToScreenPoint(card.TransformPoint(new Vector3(0f, -0.01f, 0f)), 1280, 720)!.Value;
        var screenPixelsPerUnit = (bottom.Y - top.Y) / 0.02f;

        // Dividing the font size by the face's pixels per unit gives its height in card units,
        // which the measured scale turns into screen pixels.
        Assert.True(CardFace.BodyMinFontSize / CardFace.PixelsPerUnit * screenPixelsPerUnit >= 16f);
    }

    private static Vector3 CardDeckSize() => Cards()[0].GetComponent<MeshRenderer>()!.Size;

    private static IEnumerable<Vector3> Corners(SceneObject card)
    {
        var half = CardDeckSize() * 0.5f;
        foreach (var (x, y) in new[] { (1f, 1f), (1f, -1f), (-1f, 1f), (-1f, -1f) })
        {
            yield return card.TransformPoint(new Vector3(half.X * x, half.Y * y, 0f));
        }
    }
}
