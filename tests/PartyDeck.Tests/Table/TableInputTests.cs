/*
 * Feeds clicks, drags, wheel notches and keys to the table and checks when they count: what takes
 * or discards a card, what turns the table, and what lights up. Input is queued in InputFeed and
 * takes effect when Step runs a frame, so the order of feeding and stepping is part of each test.
 * Results are read from the static state of SwipeManager, CardManager and GameManager, from the
 * table's rotation and from the cards' highlight. LoadGame leaves the start dialog open with the
 * gate shut, while tests of play itself begin with StartGame.
 */
using System.Numerics;
using PartyDeck.Flow;
using PartyDeck.Platform.Geometry;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Tweening;
using PartyDeck.Platform.Ui;
using PartyDeck.Table;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Table;

public class TableInputTests : GameSceneTest
{
    public TableInputTests() => SetRoster("Ann", "Bob", "Cy");

    /// <summary>How far the table stands turned about its up axis, from -180 to 180 degrees.</summary>
    private static float TableTurn()
    {
        // Angles past half a turn are brought below zero, so a small turn the other way reads as
        // one: 346.15 becomes -13.85.
        var y = Euler.ToDegrees(Find(TableNames.Environment).Rotation).Y;
        return y > 180f ? y - 360f : y;
    }

    [Fact]
    public void WhileTheStartDialogIsOpenATapIsIgnoredEvenWithTheCooldownDone()
    {
        LoadGame();
        Step();
        // The dialog's panel would otherwise swallow the tap. With that out of the way and the
        // counter at 1000, only the shut gate is left to refuse it.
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

        // The tap after these 48 frames comes just too early, and the next one counts, so a
        // refused tap does not start the wait again.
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
        // Renamed after the deal, so only the name's first letter differs from a real king's. The
        // discard must still count as a drawn card, but take neither a king nor a crown.
        capital.Name = "King of hearts(Clone)";

        Play(king);
        Assert.Equal((3, 3), (GameManager.KINGS_REMAINING, Crowns()));

        Play(capital);
        Assert.Equal((3, 3), (GameManager.KINGS_REMAINING, Crowns()));
        Assert.Equal(2, CardManager.CARDS_DRAWN);
    }

    public static readonly TheoryData<Key> Presses = new() { Key.None, Key.Enter, Key.Space };

    /// <summary>
    /// A double-click on the table, or Enter pressed twice, would draw a card and throw it away unread: a press
    /// counts as a discard only once the card has arrived and stood a double-click's time (0.5 s) before the
    /// camera, and a press that came too soon is not kept for later. Key.None stands for a click.
    /// </summary>
    [Theory]
    [MemberData(nameof(Presses))]
    public void TheCardInHandIsDiscardedOnlyOnceItHasStoodBeforeTheCameraForADoubleClicksTime(Key key)
    {
        StartGame();
        var up = Draw(key);
        // A card still lying on the table and within reach of a tap, used to show that a second
        // card cannot be drawn or swapped in while one is up.
        var other = Cards().First(c => c != up && c.Parent?.Name == TableNames.Environment && TryScreenPoint(c) != null);

        Tap(other);
        Press(key, up);
        Assert.Same(up, SwipeManager.selectedCard);
        Assert.False(other.IsDestroyed || up.IsDestroyed);

        // Counts the frames of the card's flight: 25 to 30, which is just under or at half a
        // second at 60 frames a second.
        var flight = 0;
        for (; Tweens.Moves(up); flight++)
        {
            Step();
        }

        Assert.InRange(flight, 25, 30);
        Press(key, up);
        // With a key, the press on arrival, these 23 frames and the next press make 25 frames,
        // about 0.42 s, still short of the half second.
        Step(23);
        Press(key, up);
        Assert.False(up.IsDestroyed, "a press within 0.4 s of the card's arrival");
        Assert.Equal((0, 0), (CardManager.CARDS_DRAWN, GameManager.PLAYER_POINTER));

        var frames = 0;
        for (; !DiscardReady(); frames++)
        {
            Step();
        }

        // On top of the 25 frames already spent, 3 to 8 more put the moment of readiness at 28 to
        // 33 frames, around the 30 of half a second.
        Assert.InRange(frames, 3, 8);
        // No input is fed in these frames, so a discard here could only come from one of the early
        // presses.
        Step(30);
        Assert.False(up.IsDestroyed, "the presses that came too soon are not kept for later");

        Press(key, up);
        Assert.True(up.IsDestroyed);
        Assert.Equal(up.Name, SwipeManager.selectedCardName);
        Assert.Equal((1, 1), (CardManager.CARDS_DRAWN, GameManager.PLAYER_POINTER));
    }

    /// <summary>Draws a card with a click (key None), or picks one out with Tab and takes it with the key.</summary>
    private static SceneObject Draw(Key key)
    {
        // A click can name its card, but Tab picks whichever lies at the front, so the card is
        // read back from the manager and callers must use the one returned.
        if (key == Key.None)
        {
            var card = Card("7 of diamonds");
            Tap(card);
            return card;
        }

        InputFeed.KeyDown(Key.Tab);
        Step();
        InputFeed.KeyDown(key);
        Step();
        return SwipeManager.selectedCard!;
    }

    /// <summary>
    /// The card matters only for a click; a key goes to whatever is in hand.
    /// </summary>
    private static void Press(Key key, SceneObject card)
    {
        if (key == Key.None)
        {
            Tap(card);
            return;
        }

        InputFeed.KeyDown(key);
        Step();
    }

    [Fact]
    public void ADragTurnsTheTableByFrameTimeTimesPixelsMovedLeftTimes12Point5()
    {
        StartGame();
        var at = new Vector2(640f, 420f);

        InputFeed.Press(at);
        Step();
        // The first frame of a press only sets the point that movement is measured from.
        Assert.Equal(0f, TableTurn());

        InputFeed.MoveTo(at - new Vector2(40f, 0f));
        Step();
        // 12.5 × 1/60 × 40 is about 8.33 degrees. Moving the 40 pixels back gives the same amount
        // with the opposite sign, which ends at zero again.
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

        // With no card up, the 60 pixels dragged next would turn the table by 12.5 degrees.
        Tap(card);
        Drag(new Vector2(640f, 420f), 60f);
        Assert.Equal(0f, TableTurn());
        Tap(card);

        GameManager.Pause();
        Drag(new Vector2(640f, 420f), 60f);
        Assert.Equal(0f, TableTurn());
        GameManager.Resume();

        // The layout has to run before the button's rectangle is read, or the drag might not begin
        // on it.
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
        // One notch of the wheel had moved the table one place on, and PageDown takes it three
        // back: 1 - 3 = -2 places.
        Assert.Equal(-2f * slot, TableTurn(), 3);

        var card = Card("9 of spades");
        Tap(card);
        // Wheel and key arrive in the same frame, and the angle must stay as it was.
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
        // The click on Start moved the pointer away, so it is put back before the 50 frames of
        // cooldown pass.
        InputFeed.MoveTo(ScreenPoint(card));
        Step(50);
        Assert.True(Lit(card));

        InputFeed.MoveTo(ScreenPoint(other));
        Step();
        Assert.Equal((false, true), (Lit(card), Lit(other)));

        Tap(card);
        // Long enough for the flight of at most 30 frames, yet too short for the card to have
        // stood its half second, so it must still be unlit below.
        Step(40);
        var uncovered = Cards().First(c => c != card && TryScreenPoint(c) != null);
        InputFeed.MoveTo(ScreenPoint(uncovered));
        Step();
        Assert.False(Lit(uncovered));

        // The card in hand lights up once a click would discard it, not before.
        InputFeed.MoveTo(ScreenPoint(card));
        Step();
        Assert.False(Lit(card));
        WaitUntilTheCardTakesADiscard();
        Step();
        Assert.True(Lit(card));
    }

    private static bool Lit(SceneObject card) => card.GetComponent<MeshRenderer>()!.Highlight > 0f;

    /// <summary>
    /// Takes three frames: press, move, release. A positive distance goes to the left, and the
    /// turn, if there is one, comes from the middle frame.
    /// </summary>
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
