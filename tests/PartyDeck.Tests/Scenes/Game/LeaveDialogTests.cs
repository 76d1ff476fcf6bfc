/*
 * Tries each way out of a game: the Menu button, Quit to menu in the pause dialog, Menu in the
 * fourth king's dialog, and a request to close the window. Once a card has been drawn each must
 * raise a question, and the tests then answer it with a button, Esc or a second request. They read
 * the dialogs showing, the swipe manager's gate and cooldown, and the time scale, since a dialog
 * stacked on another must hand back the state of the one below.
 */
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Services;
using PartyDeck.Platform.Timing;
using PartyDeck.Platform.Ui;
using PartyDeck.State;
using PartyDeck.Table;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Scenes.Game;

/// <summary>Every way out of a game under way asks first, with a dialog like the others: Menu, Quit to menu, closing the window.</summary>
public class LeaveDialogTests : GameSceneTest
{
    public static readonly TheoryData<string> Scenes = new() { SceneNames.AndroidGameScene, SceneNames.AppleGameScene };

    public LeaveDialogTests() => SetRoster("Ann", "Bob");

    /// <summary>
    /// The gate, the cooldown and the selected card are statics of two separate managers, so these
    /// helpers pick by scene.
    /// </summary>
    private static bool GateShut(string scene) =>
        scene == SceneNames.AndroidGameScene ? SwipeManager.dialogOpen : SwipeManagerApple.dialogOpen;

    private static float Cooldown(string scene) =>
        scene == SceneNames.AndroidGameScene ? SwipeManager.recentlyOpened : SwipeManagerApple.recentlyOpened;

    private static SceneObject? Selected(string scene) =>
        scene == SceneNames.AndroidGameScene ? SwipeManager.selectedCard : SwipeManagerApple.selectedCard;

    private static void ClickMenu() => Click(Find("Menu Button").GetComponent<Button>()!);

    [Fact]
    public void BeforeTheFirstCardMenuLeavesAtOnce()
    {
        StartGame();

        ClickMenu();

        Assert.Equal((SceneNames.MainMenu, 1f), (SceneManager.Current!.Name, Time.TimeScale));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void OnceACardIsUpMenuAsksBehindAShutGateAndStayCarriesOnAfterTheCooldown(string scene)
    {
        StartGame(scene);
        var up = Card("4 of spades");
        Tap(up);
        // Waits until the card would accept a discard, so that when the tap behind the dialog does
        // nothing, the dialog is the reason and not a card still in flight.
        WaitUntilTheCardTakesADiscard();

        ClickMenu();
        Assert.Equal(scene, SceneManager.Current!.Name);
        Assert.True(Shows("Leave Dialog") && GateShut(scene));
        Assert.Equal(0f, Time.TimeScale);
        Assert.Contains(Find("Leave Dialog").FindChild("Box")!.Children, static c => c.GetComponent<TextLabel>()?.Text == "Leave this game?");

        // Behind the dialog a tap on the card in hand does nothing, even with the shade letting it through.
        var shade = Find("Leave Dialog").GetComponent<Panel>()!;
        // With the shade off, only the gate is left to stop the tap, so this tests the gate by
        // itself.
        shade.BlocksPointer = false;
        Tap(up);
        // Blocking is put back before Stay is clicked, so the dialog is whole again for the rest
        // of the test.
        shade.BlocksPointer = true;
        Assert.False(up.IsDestroyed);

        Click(Button("Leave Dialog", "Stay"));
        Assert.False(Shows("Leave Dialog") || GateShut(scene));
        Assert.Equal(1f, Time.TimeScale);
        Assert.InRange(Cooldown(scene), 0f, 20f);
        // After 48 steps the first tap is still refused and the second discards the card, so the
        // cooldown has to end between the two.
        Step(48);
        Tap(up);
        Assert.False(up.IsDestroyed);
        Tap(up);
        Assert.True(up.IsDestroyed);
        // The manager must let go of the discarded card too, or the next tap would act on an
        // object that is gone.
        Assert.False(Selected(scene).Exists());
    }

    [Fact]
    public void EscOnTheQuestionMeansStayAndDoesNotPause()
    {
        StartGame();
        Play(Card("5 of clubs"));
        ClickMenu();

        // Esc also opens the pause dialog, so one press must be used up by the question and not
        // pause the game in the same frame.
        InputFeed.KeyDown(Key.Escape);
        Step();

        Assert.False(Shows("Leave Dialog") || Shows("Pause Dialog") || SwipeManager.dialogOpen);
        Assert.Equal(1f, Time.TimeScale);
        Assert.InRange(SwipeManager.recentlyOpened, 0f, 20f);
        Assert.Equal(SceneNames.AndroidGameScene, SceneManager.Current!.Name);
    }

    [Fact]
    public void LeaveGoesToTheMenuWithTimeRunning()
    {
        StartGame();
        // A played card puts the game under way; without it Menu would leave at once and there
        // would be no Leave button to click.
        Play(Card("5 of clubs"));
        ClickMenu();

        Click(Button("Leave Dialog", "Leave"));

        Assert.Equal((SceneNames.MainMenu, 1f), (SceneManager.Current!.Name, Time.TimeScale));
    }

    /// <summary>Pause's "Quit to menu" asks like Menu; Stay goes back to the pause dialog, not to the table.</summary>
    [Fact]
    public void QuitToMenuAsksOverThePauseDialogAndStayReturnsToIt()
    {
        StartGame();
        Play(Card("5 of clubs"));
        InputFeed.KeyDown(Key.Escape);
        Step();

        Click(Button("Pause Dialog", "Quit to menu"));
        // The question lies over the pause dialog, which stays open beneath it and is there to go
        // back to.
        Assert.True(Shows("Leave Dialog") && Shows("Pause Dialog"));
        Assert.Equal(SceneNames.AndroidGameScene, SceneManager.Current!.Name);

        InputFeed.KeyDown(Key.Escape);
        Step();
        Assert.False(Shows("Leave Dialog"));
        // Closing the upper dialog must not open the gate or start time, because the pause below
        // still holds both.
        Assert.True(Shows("Pause Dialog") && SwipeManager.dialogOpen);
        Assert.Equal(0f, Time.TimeScale);

        Click(Button("Pause Dialog", "Quit to menu"));
        Click(Button("Leave Dialog", "Leave"));
        Assert.Equal((SceneNames.MainMenu, 1f), (SceneManager.Current!.Name, Time.TimeScale));
    }

    /// <summary>
    /// Closing the window asks in a game under way and keeps the window open; Stay plays on. A second request
    /// while it asks, or Close, lets the window go. Before the first card, and in the menu, it closes at once.
    /// </summary>
    [Fact]
    public void ClosingTheWindowAsksOnlyInAGameUnderWayAndASecondRequestCloses()
    {
        StartGame();
        Assert.True(CloseTheWindow(), "before the first card nothing is lost");

        // The card is only drawn, not discarded: a card in hand is enough for the game to count as
        // under way.
        Tap(Card("5 of clubs"));
        Assert.False(CloseTheWindow());
        Assert.True(Shows("Close Dialog") && SwipeManager.dialogOpen);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Contains(Find("Close Dialog").FindChild("Box")!.Children, static c => c.GetComponent<TextLabel>()?.Text == "Leave this game?");

        Click(Button("Close Dialog", "Stay"));
        Assert.False(Shows("Close Dialog") || SwipeManager.dialogOpen);
        Assert.Equal(1f, Time.TimeScale);

        // Two requests in a row with no answer between: the first opens the dialog and is refused,
        // the second is granted and takes the dialog away.
        Assert.False(CloseTheWindow());
        Assert.True(CloseTheWindow(), "a second request while it asks is the answer");
        Assert.False(Shows("Close Dialog"), "the window closes on the game as it stood");

        // The test goes on in the same scene after the granted request, so a new request asks
        // afresh. The quit flag stays false until Close is clicked, as asking alone must not set
        // it.
        Assert.False(CloseTheWindow());
        Assert.False(Application.QuitRequested);
        Click(Button("Close Dialog", "Close"));
        Assert.True(Application.QuitRequested);
    }

    [Fact]
    public void TheQuestionAsksOverTheFourthKingsDialogAndStayGoesBackToIt()
    {
        StartGame();
        // Draws until the fourth king turns up. The loop ends because the deck holds four,
        // whatever the shuffle.
        while (!Shows("Continue Dialog"))
        {
            Play(Cards().First(static c => c.Parent?.Name == TableNames.Environment && TryScreenPoint(c) != null));
        }

        Click(Button("Continue Dialog", "Menu"));
        Assert.True(Shows("Leave Dialog") && Shows("Continue Dialog"));
        Click(Button("Leave Dialog", "Stay"));
        // Stay returns to the king's dialog, so the gate stays shut though the question has gone.
        Assert.True(Shows("Continue Dialog") && SwipeManager.dialogOpen);
        Assert.False(Shows("Leave Dialog"));
    }

    /// <summary>One frame that hears the window asked to close; true if the window may then close.</summary>
    private static bool CloseTheWindow()
    {
        // The order matters: the request is raised, one frame lets the game answer it, and only
        // then is the answer taken.
        Application.AskToClose();
        Step();
        return Application.TakeCloseAnswer();
    }
}
