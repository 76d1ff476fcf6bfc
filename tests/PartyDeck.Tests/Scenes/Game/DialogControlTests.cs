/*
 * Checks the pause, start and game over dialogs by feeding keys and clicks to a loaded game scene,
 * then reading three kinds of state: which dialogs show, the static gate of that scene's swipe
 * manager, and the time scale. LoadGame leaves the start dialog up, while StartGame goes past it
 * to open play. Input takes effect only in a later frame, so each key press is followed by Step
 * before anything is asserted.
 */
using PartyDeck.Flow;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Timing;
using PartyDeck.Platform.Ui;
using PartyDeck.State;
using PartyDeck.Table;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Scenes.Game;

public class DialogControlTests : GameSceneTest
{
    public static readonly TheoryData<string> Scenes = new() { SceneNames.AndroidGameScene, SceneNames.AppleGameScene };

    public DialogControlTests() => SetRoster("Ann", "Bob", "Cy");

    /// <summary>
    /// Each scene has its own swipe manager with its own statics, so the scene name picks which one
    /// to read.
    /// </summary>
    private static bool GateShut(string scene) =>
        scene == SceneNames.AndroidGameScene ? SwipeManager.dialogOpen : SwipeManagerApple.dialogOpen;

    private static float Cooldown(string scene) =>
        scene == SceneNames.AndroidGameScene ? SwipeManager.recentlyOpened : SwipeManagerApple.recentlyOpened;

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EscAndThePauseButtonPauseTheGameBehindAShutGateAndEscOrResumeCarriesOn(string scene)
    {
        StartGame(scene);
        // Once play has begun no panel may still block the pointer, or it could swallow the later
        // click on the pause button.
        Assert.DoesNotContain(UiLayout.DrawOrder, static o => o.GetComponent<Panel>() is { BlocksPointer: true });

        InputFeed.KeyDown(Key.Escape);
        Step();
        Assert.True(Shows("Pause Dialog") && GateShut(scene));
        Assert.Equal(0f, Time.TimeScale);

        InputFeed.KeyDown(Key.Escape);
        Step();
        Assert.False(Shows("Pause Dialog") || GateShut(scene));
        Assert.Equal(1f, Time.TimeScale);
        Assert.InRange(Cooldown(scene), 0f, 20f);

        Step(50);
        Click(Find("Pause Button").GetComponent<Button>()!);
        Assert.True(Shows("Pause Dialog") && GateShut(scene));
        Click(Button("Pause Dialog", "Resume"));
        Assert.False(Shows("Pause Dialog") || GateShut(scene));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void EscDoesNotPauseOverAnotherDialogWhoseGateItWouldReopen()
    {
        LoadGame();
        Step();

        InputFeed.KeyDown(Key.Escape);
        Step();
        Assert.False(Shows("Pause Dialog"));

        // Enter answers the start dialog, and only then may the gate open; the Esc before it must
        // have left both as they were.
        InputFeed.KeyDown(Key.Enter);
        Step();
        Assert.False(Shows("Game Start Dialog") || SwipeManager.dialogOpen);
    }

    [Fact]
    public void EveryWayBackToTheMenuSetsTimeRunningAgain()
    {
        StartGame();
        // Setting the counter to 52 ends the game on the next step without playing a whole deck.
        CardManager.CARDS_DRAWN = 52;
        Step();
        Assert.True(Shows("Game Over Dialog"));
        Assert.Equal(0f, Time.TimeScale);

        Click(Button("Game Over Dialog", "Back to menu"));

        Assert.Equal((SceneNames.MainMenu, 1f), (SceneManager.Current!.Name, Time.TimeScale));
    }

    [Fact]
    public void WithNoPlayersEnteredStartingTheGameHidesThePlayerPanel()
    {
        // An empty call replaces the three names the constructor set.
        SetRoster();
        LoadGame();
        Step();
        Assert.True(Shows("Player Panel"));

        Click(Button("Game Start Dialog", "Start"));

        Assert.False(Shows("Player Panel"));
    }

    [Fact]
    public void TheStartDialogNamesTheModeAndWhoGoesFirst()
    {
        // The mode is stored before the load, because the labels are read straight after it with
        // no step between.
        PreferenceStore.SetInt(PreferenceKeys.GameMode, (int)GameMode.RedHot);
        LoadGame();

        var labels = Find("Game Start Dialog").FindChild("Box")!.Children.Select(static c => c.GetComponent<TextLabel>()?.Text).ToList();

        Assert.Contains("Red Hot", labels);
        // Children without a label give null in this list, hence the null check.
        Assert.Contains(labels, static t => t != null && t.StartsWith("Ann goes first.", StringComparison.Ordinal));
    }
}
