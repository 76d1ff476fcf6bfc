using System.Numerics;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Physics;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.State;
using PartyDeck.Table;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Table;

/// <summary>
/// The gap a discard leaves in the ring: a press where a card lay still draws the nearest card of the ring, the
/// card it will take lights up under the pointer beforehand, and a press that takes nothing is answered on screen.
/// </summary>
public class FrontGapTests : GameSceneTest
{
    public static readonly TheoryData<string> Scenes = new() { SceneNames.AndroidGameScene, SceneNames.AppleGameScene };

    public FrontGapTests() => SetRoster("Ann", "Bob", "Cy");

    private static SceneObject Table => Find(TableNames.Environment);

    private static ITablePlay Input => Find(TableNames.SwipeManager).GetComponent<SwipeManager>()
        ?? (ITablePlay)Find(TableNames.SwipeManager).GetComponent<SwipeManagerApple>()!;

    private static SceneObject? InHand => SwipeManager.selectedCard.Exists() ? SwipeManager.selectedCard : SwipeManagerApple.selectedCard;

    /// <summary>The screen point of a place on the felt, given by its angle round the table and its distance from the centre.</summary>
    private static Vector2 OnTheTable(float angle, float fromCentre)
    {
        var card = Cards().First(static c => c.Parent?.Name == TableNames.Environment);
        var radians = angle * MathF.PI / 180f;
        var local = new Vector3(MathF.Cos(radians) * fromCentre, card.LocalPosition.Y, MathF.Sin(radians) * fromCentre);
        return Camera.Main!.WorldToScreenPoint(Table.TransformPoint(local), Screen.Width, Screen.Height)!.Value;
    }

    private static bool CardUnder(Vector2 pixel) =>
        Physics.Raycast(Camera.Main!.ScreenPointToRay(pixel), 100f, out var hit) && hit.Object.Tag == TableNames.CardTag;

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EveryPressAtTheFrontOfTheRingDrawsTheCardNearestItThoughTheFrontIsLongGone(string scene)
    {
        StartGame(scene);
        var front = TableRing.FrontAngle(Table);
        var spot = OnTheTable(front, CardManager.RingRadius);
        var inTheGap = 0;
        for (var draw = 1; draw <= 12; draw++)
        {
            InputFeed.MoveTo(spot);
            Step();
            var lit = Assert.Single(Cards(), static c => c.GetComponent<MeshRenderer>()!.Highlight > 0f);
            var (gap, nearest) = (!CardUnder(spot), TableRing.Nearest(Table, front));

            InputFeed.Click(spot);
            Step();
            Assert.True(InHand.Exists(), $"press {draw} at the front drew no card");
            Assert.Same(lit, InHand);
            if (gap)
            {
                inTheGap++;
                Assert.Same(nearest, lit);
            }

            WaitUntilTheCardTakesADiscard();
            Tap(lit);
            Assert.True(lit.IsDestroyed);
        }

        // The cards overlap, so the first presses still met a card; the later ones met the bare felt of the gap.
        Assert.Equal(12, CardManager.CARDS_DRAWN);
        Assert.InRange(inTheGap, 6, 12);
        Assert.Equal(0, Input.Misses);
    }

    public static readonly TheoryData<string, float, float> Elsewhere = new()
    {
        { "the felt among the crowns", 0f, 0.06f },
        { "the felt just inside the cards' reach", -90f, CardManager.RingRadius - 0.08f },
        { "past the table's edge", 20f, 0.36f },
    };

    [Theory]
    [MemberData(nameof(Elsewhere))]
    public void APressThatTakesNoCardIsAnsweredByARingWhereItLandedThatFadesAway(string where, float fromFront, float fromCentre)
    {
        StartGame();
        var spot = OnTheTable(TableRing.FrontAngle(Table) + fromFront, fromCentre);
        var mark = Find("Canvas").FindChild("Miss Mark")!;
        InputFeed.MoveTo(spot);
        Step();
        Assert.DoesNotContain(Cards(), static c => c.GetComponent<MeshRenderer>()!.Highlight > 0f);

        InputFeed.Click(spot);
        Step();

        Assert.False(InHand.Exists(), $"a press on {where} drew a card");
        Assert.Equal((1, spot), (Input.Misses, Input.LastMiss));
        Assert.True(mark.ActiveInHierarchy);
        UiLayout.Run();
        Assert.True(Vector2.Distance(mark.GetComponent<UiRect>()!.Rect.Center, spot) < 1f, "the ring opens where the press landed");
        Step(30);
        Assert.False(mark.ActiveInHierarchy, "the ring is gone within half a second");
    }

    [Fact]
    public void PressesThatCouldNotTakeACardAnywayAreNoMisses()
    {
        LoadGame();
        Step();
        var centre = OnTheTable(0f, 0.05f);

        // Behind the start dialog, with its shade letting the press through: the gate is shut.
        Find("Game Start Dialog").GetComponent<Panel>()!.BlocksPointer = false;
        InputFeed.Click(centre);
        Step();
        Assert.Equal(0, Input.Misses);

        Click(Button("Game Start Dialog", "Start"));
        Step(50);
        var card = Cards().First(static c => TryScreenPoint(c) != null);
        Tap(card);
        InputFeed.Click(centre);
        Step();
        Assert.Equal(0, Input.Misses);
        Assert.False(Find("Canvas").FindChild("Miss Mark")!.ActiveInHierarchy);
        Assert.Same(card, InHand);
    }
}
