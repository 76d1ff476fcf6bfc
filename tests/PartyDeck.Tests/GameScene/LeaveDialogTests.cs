/*
 * Tests what the Menu button does in the two game scenes, before and after a card has been drawn.
 * With no card drawn it goes straight to the main menu; later it opens the Leave dialog, which
 * shuts the swipe gate and stops time until Stay, Leave or Esc answers it. Each scene has its own
 * swipe manager with static state, so small helpers pick the right one by scene name.
 */
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Timing;
using PartyDeck.Platform.Ui;
using PartyDeck.State;
using PartyDeck.Table;

namespace PartyDeck.Tests.GameScene;

/// <summary>The game's Menu button asks before it ends a game under way, with a dialog like the others.</summary>
public class LeaveDialogTests : GameSceneTest
{
    public static readonly TheoryData<string> Scenes = new() { SceneNames.AndroidGameScene, SceneNames.AppleGameScene };

    /// <summary>
    /// The test framework creates a new instance for each case, so the roster is in place before
    /// any game starts.
    /// </summary>
    public LeaveDialogTests() => SetRoster("Ann", "Bob");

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
        // Without this wait, a tap could be ignored because the card is not ready, and the check
        // behind the dialog would prove nothing.
        WaitUntilTheCardTakesADiscard();

        ClickMenu();
        Assert.Equal(scene, SceneManager.Current!.Name);
        Assert.True(Shows("Leave Dialog") && GateShut(scene));
        Assert.Equal(0f, Time.TimeScale);
        Assert.Contains(Find("Leave Dialog").FindChild("Box")!.Children, static c => c.GetComponent<TextLabel>()?.Text == "Leave this game?");

        // Behind the dialog a tap on the card in hand does nothing, even with the shade letting it through.
        var shade = Find("Leave Dialog").GetComponent<Panel>()!;
        shade.BlocksPointer = false;
        Tap(up);
        // The shade is restored before the dialog's own button is clicked, so that Stay is pressed
        // under normal conditions.
        shade.BlocksPointer = true;
        Assert.False(up.IsDestroyed);

        Click(Button("Leave Dialog", "Stay"));
        Assert.False(Shows("Leave Dialog") || GateShut(scene));
        Assert.Equal(1f, Time.TimeScale);
        Assert.InRange(Cooldown(scene), 0f, 20f);
        // Staying starts a cooldown of at most 20, and these steps let it run out. After that the
        // first tap leaves the card in hand and the second discards it.
        Step(48);
        Tap(up);
        Assert.False(up.IsDestroyed);
        Tap(up);
        Assert.True(up.IsDestroyed);
        Assert.False(Selected(scene).Exists());
    }

    [Fact]
    public void EscOnTheQuestionMeansStayAndDoesNotPause()
    {
        StartGame();
        // A card has to be played first, otherwise Menu would leave at once and there would be no
        // question to answer.
        Play(Card("5 of clubs"));
        ClickMenu();

        InputFeed.KeyDown(Key.Escape);
        Step();

        // The same key must not also open the pause dialog, so one press closes the question and
        // does nothing more.
        Assert.False(Shows("Leave Dialog") || Shows("Pause Dialog") || SwipeManager.dialogOpen);
        Assert.Equal(1f, Time.TimeScale);
        Assert.InRange(SwipeManager.recentlyOpened, 0f, 20f);
        Assert.Equal(SceneNames.AndroidGameScene, SceneManager.Current!.Name);
    }

    [Fact]
    public void LeaveGoesToTheMenuWithTimeRunning()
    {
        StartGame();
        Play(Card("5 of clubs"));
        ClickMenu();

        Click(Button("Leave Dialog", "Leave"));

        // The dialog had set the time scale to 0, so leaving has to bring it back to 1 or the menu
        // would start frozen.
        Assert.Equal((SceneNames.MainMenu, 1f), (SceneManager.Current!.Name, Time.TimeScale));
    }
}
