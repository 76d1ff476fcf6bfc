using System.Numerics;
using PartyDeck.Flow;
using PartyDeck.Platform.Geometry;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.Table;
using PartyDeck.Tests.GameScene;

namespace PartyDeck.Tests.Table;

public class TableInputTests : GameSceneTest
{
    public TableInputTests() => SetRoster("Ann", "Bob", "Cy");

    /// <summary>How far the table stands turned about its up axis, from -180 to 180 degrees.</summary>
    private static float TableTurn()
    {
        var y = Euler.ToDegrees(Find(TableNames.Environment).Rotation).Y;
        return y > 180f ? y - 360f : y;
    }

    [Fact]
    public void WhileTheStartDialogIsOpenATapIsIgnoredEvenWithTheCooldownDone()
    {
        LoadGame();
        Step();
        Find("Game Start Dialog").GetComponent<Panel>()!.BlocksPointer = false;
        Assert.Equal(1000f, SwipeManager.recentlyOpened);

        Tap(Card("5 of clubs"));

        Assert.False(SwipeManager.selectedCard.Exists());
    }

    [Fact]
    public void AfterADialogClosesTapsCountAgainOnlyAfter50Frames()
    {
        LoadGame();
        Step();
        Click(Button("Game Start Dialog", "Start"));
        var card = Card("5 of clubs");

        Step(48);
        Tap(card);
        Assert.False(SwipeManager.selectedCard.Exists());

        Tap(card);
        Assert.Same(card, SwipeManager.selectedCard);
    }

    [Fact]
    public void DiscardingAKingLowersTheKingsAndTakesACrownWhileAKingSpeltWithACapitalIsNoKing()
    {
        StartGame();
        var king = Card("king of spades");
        var capital = Card("king of hearts");
        capital.Name = "King of hearts(Clone)";

        Play(king);
        Assert.Equal((3, 3), (GameManager.KINGS_REMAINING, Crowns()));

        Play(capital);
        Assert.Equal((3, 3), (GameManager.KINGS_REMAINING, Crowns()));
        Assert.Equal(2, CardManager.CARDS_DRAWN);
    }

    [Fact]
    public void WhileACardIsUpOnlyThatCardTakesATapAndItCanBeDiscardedMidFlight()
    {
        StartGame();
        var up = Card("7 of diamonds");
        var other = Card("ace of clubs");
        Tap(up);

        Tap(other);
        Assert.Same(up, SwipeManager.selectedCard);
        Assert.False(other.IsDestroyed);

        Tap(up);
        Assert.True(up.IsDestroyed);
        Assert.Equal("7 of diamonds(Clone)", SwipeManager.selectedCardName);
        Assert.Equal(1, CardManager.CARDS_DRAWN);
    }

    [Fact]
    public void ADragTurnsTheTableByFrameTimeTimesPixelsMovedLeftTimes12Point5()
    {
        StartGame();
        var at = new Vector2(640f, 420f);

        InputFeed.Press(at);
        Step();
        Assert.Equal(0f, TableTurn());

        InputFeed.MoveTo(at - new Vector2(40f, 0f));
        Step();
        Assert.Equal(12.5f * (1f / 60f) * 40f, TableTurn(), 3);

        InputFeed.MoveTo(at);
        Step();
        Assert.Equal(0f, TableTurn(), 3);
        InputFeed.Release();
        Step();
    }

    [Fact]
    public void NothingTurnsWhileACardIsUpOrTimeStandsStillOrThePressBeganOnAButton()
    {
        StartGame();
        var card = Card("3 of hearts");

        Tap(card);
        Drag(new Vector2(640f, 420f), 60f);
        Assert.Equal(0f, TableTurn());
        Tap(card);

        GameManager.Pause();
        Drag(new Vector2(640f, 420f), 60f);
        Assert.Equal(0f, TableTurn());
        GameManager.Resume();

        UiLayout.Run();
        Drag(Find("Menu Button").GetComponent<UiRect>()!.Rect.Center, 60f);
        Assert.Equal(0f, TableTurn());
    }

    [Fact]
    public void TheWheelAndThePageKeysTurnTheTableUnderTheSameConditionsAsADrag()
    {
        StartGame();
        var slot = 360f / 52f;

        InputFeed.Scroll(1f);
        Step();
        Assert.Equal(slot, TableTurn(), 3);

        InputFeed.KeyDown(Key.PageDown);
        Step();
        Assert.Equal(-2f * slot, TableTurn(), 3);

        var card = Card("9 of spades");
        Tap(card);
        InputFeed.Scroll(3f);
        InputFeed.KeyDown(Key.PageUp);
        Step();
        Assert.Equal(-2f * slot, TableTurn(), 3);
        Tap(card);

        GameManager.Pause();
        InputFeed.KeyDown(Key.PageUp);
        Step();
        Assert.Equal(-2f * slot, TableTurn(), 3);
    }

    [Fact]
    public void TheCardUnderThePointerLightsUpOnlyWhenATapWouldTakeIt()
    {
        LoadGame();
        Step();
        var card = Card("jack of hearts");
        var other = Card("3 of diamonds");
        InputFeed.MoveTo(ScreenPoint(card));
        Step();
        Assert.False(Lit(card));

        Click(Button("Game Start Dialog", "Start"));
        InputFeed.MoveTo(ScreenPoint(card));
        Step(50);
        Assert.True(Lit(card));

        InputFeed.MoveTo(ScreenPoint(other));
        Step();
        Assert.Equal((false, true), (Lit(card), Lit(other)));

        Tap(card);
        Step(40);
        var uncovered = Cards().First(c => c != card && TryScreenPoint(c) != null);
        InputFeed.MoveTo(ScreenPoint(uncovered));
        Step();
        Assert.False(Lit(uncovered));
        InputFeed.MoveTo(ScreenPoint(card));
        Step();
        Assert.True(Lit(card));
    }

    private static bool Lit(SceneObject card) => card.GetComponent<MeshRenderer>()!.Highlight > 0f;

    private static void Drag(Vector2 from, float left)
    {
        InputFeed.Press(from);
        Step();
        InputFeed.MoveTo(from - new Vector2(left, 0f));
        Step();
        InputFeed.Release();
        Step();
    }
}
