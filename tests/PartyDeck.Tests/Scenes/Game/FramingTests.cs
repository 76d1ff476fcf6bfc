/*
 * Projects points of the cards and the table through the main camera and checks where they land in
 * windows of many shapes. Each test sets the window size, loads the game, and moves a card to the
 * flight target if it needs a drawn one. The same width and height go to Screen.SetSize and to
 * WorldToScreenPoint, and must agree for the pixels to mean anything. Wide and square windows must
 * leave the table level, while tall ones tip it towards the camera.
 */
using System.Numerics;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Scenes.Game;
using PartyDeck.Table;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Scenes.Game;

public class FramingTests : GameSceneTest
{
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
                // A corner with no screen point gives null, and reading its Value then throws, so
                // that fails the test too.
                var pixel = Camera.Main!.WorldToScreenPoint(corner, width, height)!.Value;
                Assert.InRange(pixel.X, 0f, width);
                Assert.InRange(pixel.Y, 0f, height);
            }
        }
    }

    /// <summary>
    /// The share is the least part of the window's height the card may cover: 0.75 of 720 is 540
    /// pixels, and 0.35 of 1280 is 448. A tall window asks for less, since there the card's width
    /// has to fit as well.
    /// </summary>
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
        // Both vectors have length one, so a dot product above 0.999 allows a tilt of about 2.5
        // degrees at most.
        Assert.True(Vector3.Dot(card.Forward, toCamera) > 0.999f, "the face looks straight at the camera");

        // Corners in the face's own terms: its top is +y, its left edge +x.
        var half = CardDeckSize() * 0.5f;
        Vector2 At(float x, float y) => camera.WorldToScreenPoint(card.TransformPoint(new Vector3(x, y, 0f)), width, height)!.Value;
        var (topLeft, topRight, bottomLeft) = (At(half.X, half.Y), At(-half.X, half.Y), At(half.X, -half.Y));
        Assert.True(topLeft.X < topRight.X, "left edge on the left");
        // Screen y grows downwards, so the top of the card has the smaller value.
        Assert.True(topLeft.Y < bottomLeft.Y, "top at the top");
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

        // Two points 0.02 units apart at the card's middle measure the local scale. If they land
        // 12 pixels apart, one unit covers 12 / 0.02 = 600 pixels there. The font size over
        // PixelsPerUnit is the text's height in units, and times that scale it is the height on
        // screen.
        var top = camera.WorldToScreenPoint(card.TransformPoint(new Vector3(0f, 0.01f, 0f)), 1280, 720)!.Value;
        var bottom = camera.WorldToScreenPoint(card.TransformPoint(new Vector3(0f, -0.01f, 0f)), 1280, 720)!.Value;
        var screenPixelsPerUnit = (bottom.Y - top.Y) / 0.02f;

        Assert.True(CardFace.BodyMinFontSize / CardFace.PixelsPerUnit * screenPixelsPerUnit >= 16f);
    }

    public static readonly TheoryData<int, int> TallWindows = new() { { 720, 1280 }, { 600, 1024 }, { 1080, 1920 }, { 480, 800 }, { 720, 1560 } };

    [Theory]
    [MemberData(nameof(TallWindows))]
    public void ATallWindowShowsTheTableAcrossItsWholeWidthAndMostOfItsHeightWithTheRingInViewAndTheDrawnCardFacingIt(int width, int height)
    {
        Screen.SetSize(width, height);
        LoadGame();
        Step();
        var camera = Camera.Main!;

        Assert.All(Cards().SelectMany(Corners), corner =>
        {
            var pixel = camera.WorldToScreenPoint(corner, width, height)!.Value;
            Assert.InRange(pixel.X, 0f, width);
            Assert.InRange(pixel.Y, 0f, height);
        });

        var table = Find("Table");
        // Samples the rim every 5 degrees (pi / 36), 72 steps round the circle. Each step gives
        // one point just above the felt and one below it, so the outline covers the thickness of
        // the table's edge as well as its top.
        var outline = Enumerable.Range(0, 72).SelectMany(i =>
        {
            var (c, s) = (MathF.Cos(i * MathF.PI / 36f), MathF.Sin(i * MathF.PI / 36f));
            return new[]
            {
                table.TransformPoint(new Vector3(c * (TableSet.TableRadius + 0.015f), TableSet.FeltTop + 0.018f, s * (TableSet.TableRadius + 0.015f))),
                table.TransformPoint(new Vector3(c * (TableSet.TableRadius + 0.01f), TableSet.FeltTop - 0.08f, s * (TableSet.TableRadius + 0.01f))),
            };
        }).Select(p => camera.WorldToScreenPoint(p, width, height)!.Value).ToList();
        Assert.True(outline.Min(static p => p.X) <= 0f && outline.Max(static p => p.X) >= width, "the rim runs off both sides: no empty bands there");

        // Nothing round fills a window taller than 9:16 as much: there the table and the card keep their size in pixels.
        var beyondTall = MathF.Min(1f, (16f / 9f) / ((float)height / width));
        Assert.InRange((outline.Max(static p => p.Y) - outline.Min(static p => p.Y)) / height, 0.58f * beyondTall, 1f);

        var card = Cards()[0];
        card.Position = CardManager.FlightTarget;
        card.EulerAngles = CardManager.FlightEuler;
        Assert.True(Vector3.Dot(card.Forward, Vector3.Normalize(camera.Owner.Position - card.Position)) > 0.999f, "the drawn card faces the camera");
        var top = camera.WorldToScreenPoint(card.TransformPoint(new Vector3(0f, CardDeckSize().Y * 0.5f, 0f)), width, height)!.Value;
        var bottom = camera.WorldToScreenPoint(card.TransformPoint(new Vector3(0f, -CardDeckSize().Y * 0.5f, 0f)), width, height)!.Value;
        Assert.InRange((bottom.Y - top.Y) / height, 0.45f * beyondTall, 0.95f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1000, 1000)]
    public void ASquareOrWideWindowKeepsTheTableLevelAndTheCameraWhereItStands(int width, int height)
    {
        Screen.SetSize(width, height);
        LoadGame();
        // Taken before the first step, so a camera that moves in the first frame is caught. The
        // comparison is exact, as nothing may tip here at all.
        var before = Camera.Main!.Owner.Position;
        Step();

        Assert.Equal(before, Camera.Main!.Owner.Position);
        Assert.Equal(Quaternion.Identity, Find(TableSet.StandName).Rotation);
    }

    [Fact]
    public void ResizingAGameToATallWindowAndBackTipsTheTableAndLevelsItAgainWithTheCardsOnIt()
    {
        LoadGame();
        Step();
        var card = Cards()[5];
        // A Vector3 is a value, so this keeps the level position while the card moves on.
        var flat = card.Position;

        Screen.SetSize(720, 1280);
        Step();
        // A level table's up has no z part. Below -0.5 it has tipped more than 30 degrees towards
        // -z.
        Assert.True(Vector3.Dot(Find(TableNames.Environment).Up, Vector3.UnitZ) < -0.5f, "the table's top leans towards the camera");
        Assert.NotEqual(flat, card.Position);

        Screen.SetSize(1280, 720);
        Step();
        // Tipping and levelling may leave rounding errors, so the position is compared within a
        // small distance and not exactly.
        Assert.True(Vector3.Distance(flat, card.Position) < 1e-5f);
    }

    /// <summary>
    /// The first card's mesh stands for the whole deck's size, so a game must be loaded before this
    /// is called.
    /// </summary>
    private static Vector3 CardDeckSize() => Cards()[0].GetComponent<MeshRenderer>()!.Size;

    private static IEnumerable<Vector3> Corners(SceneObject card)
    {
        // Half the size with each pair of signs gives the four corners in the card's own space, at
        // z = 0; TransformPoint then takes them into the world, with any tilt of the table
        // included.
        var half = CardDeckSize() * 0.5f;
        foreach (var (x, y) in new[] { (1f, 1f), (1f, -1f), (-1f, 1f), (-1f, -1f) })
        {
            yield return card.TransformPoint(new Vector3(half.X * x, half.Y * y, 0f));
        }
    }
}
