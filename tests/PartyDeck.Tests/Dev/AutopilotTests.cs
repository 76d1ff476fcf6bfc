/*
 * Runs each autopilot plan against the engine without a window, advancing it frame by frame and
 * then checking the state the plan leaves behind. A test launches a scene first and starts its
 * plan afterwards. Plans that end by themselves are driven by RunUntilQuit until they request a
 * quit; the others run for a bounded number of frames. Results are read from shared static state
 * such as the current scene, the selected card and the counters of cards and kings.
 */
using PartyDeck.Dev.Autoplay;
using PartyDeck.Platform;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Services;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes;
using PartyDeck.State;
using PartyDeck.Table;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Dev;

/// <summary>The autopilot that the soak tests and the figures lean on, headless: it must really play what they claim.</summary>
public class AutopilotTests : EngineTest
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void ALongNightGoesThroughBothMenusAndEveryGameSceneAndEndsAfterItsLoads()
    {
        var visits = new List<(int Load, string Scene, string Current, MenuBuild Menu, bool CardUp)>();
        // The callback runs at each load the plan reports, so the scene, menu build and selected
        // card are sampled at that moment rather than after the run.
        GameSetup.Launch();
        Autopilot.LongNight(13, (load, scene) => visits.Add((load, scene, SceneManager.Current!.Name, Build.Menu,
            SwipeManager.selectedCard.Exists() || SwipeManagerApple.selectedCard.Exists())));
        RunUntilQuit(20000);

        var (menu, android, apple, penalty) = (SceneNames.MainMenu, SceneNames.AndroidGameScene, SceneNames.AppleGameScene, SceneNames.GameScene);
        var penaltyMenu = menu + " (penalty build)";
        // The round is six loads long, so 13 loads make two full rounds and a closing return to
        // the menu.
        Assert.Equal(
            [menu, android, menu, apple, penaltyMenu, penalty, menu, android, menu, apple, penaltyMenu, penalty, menu],
            visits.Select(static v => v.Scene));
        Assert.Equal(Enumerable.Range(1, 13), visits.Select(static v => v.Load));
        // A prefix match is needed because the plan's label may carry the suffix " (penalty
        // build)", which the scene's own name lacks.
        Assert.All(visits, static v => Assert.StartsWith(v.Current, v.Scene, StringComparison.Ordinal));
        // Index 4 is load 5, the first penalty menu; index 6 is load 7, where the standard menu
        // must be back.
        Assert.Equal(MenuBuild.Penalty, visits[4].Menu);
        Assert.Equal(MenuBuild.Standard, visits[6].Menu);
        Assert.All(visits.Where(static v => v.Current != SceneNames.MainMenu), static v => Assert.True(v.CardUp, $"No card up at load {v.Load}."));
        Assert.Equal(SceneNames.MainMenu, SceneManager.Current!.Name);
    }

    [Fact]
    public void AWholeGameIsPlayedToGameOverAndThenTheProgramEnds()
    {
        PreferenceStore.SetInt("Number Of Players", 2);
        PreferenceStore.SetString("Player 1", "Ann");
        PreferenceStore.SetString("Player 2", "Bob");
        GameSetup.Launch(SceneNames.AndroidGameScene);
        Autopilot.WholeGame();
        RunUntilQuit(20000);

        Assert.NotNull(World.Find("Game Over Dialog"));
        // Destroyed cards are ignored, so the check holds even if the scene's list still contains
        // them.
        Assert.DoesNotContain(SceneManager.Current!.Objects, static o => o.Tag == TableNames.CardTag && !o.IsDestroyed);
    }

    /// <summary>Soaks and benchmarks run on it for minutes: past the continue dialog, past game over into the next game.</summary>
    [Theory]
    [InlineData(SceneNames.AndroidGameScene)]
    [InlineData(SceneNames.AppleGameScene)]
    public void MotionPlaysPastTheFourthKingAndGameOverIntoTheNextGame(string scene)
    {
        // Seeded: with one shuffle in thirteen the last card is the fourth king, and no continue dialog comes.
        Screen.SetSize(640, 360);
        GameRandom.Seed(7);
        GameSetup.Launch(scene);
        Autopilot.Motion();
        // The count starts at 1 for the game launched above, because the handler is added only
        // after that launch; the next load makes it 2.
        var (continued, games) = (false, 1);
        SceneManager.SceneLoaded += _ => games++;
        for (var i = 0; i < 30000 && !(games == 2 && CardManager.CARDS_DRAWN > 0); i++)
        {
            Engine.Frame(Frame);
            // KINGS_REMAINING becomes -1 once the fourth king has raised the continue dialog, so
            // -1 with the dialog inactive means it was raised and closed again. Requiring drawn
            // cards leaves out the moment of game over, when CARDS_DRAWN is itself set to -1.
            continued |= CardManager.CARDS_DRAWN > 0 && World.Find("Continue Dialog") is not { ActiveInHierarchy: true } && PartyDeck.Flow.GameManager.KINGS_REMAINING == -1;
        }

        Assert.True(continued, "The continue dialog never closed.");
        Assert.True(games == 2 && CardManager.CARDS_DRAWN > 0, $"No card drawn in a second game: {games} games, {CardManager.CARDS_DRAWN} cards drawn.");
        Assert.Equal(scene, SceneManager.Current!.Name);
    }

    [Fact]
    public void HoveringSweepsThePointerOnAndOffTheDrawnCardSoItsHighlightComesAndGoes()
    {
        Screen.SetSize(320, 240);
        GameSetup.Launch(SceneNames.AndroidGameScene);
        Autopilot.Hover();
        for (var i = 0; i < 300 && !SwipeManager.selectedCard.Exists(); i++)
        {
            Engine.Frame(Frame);
        }

        // If no card came up within the 300 frames, this line throws and the test fails here.
        var card = SwipeManager.selectedCard!.GetComponent<MeshRenderer>()!;
        var (lit, dark, overUi) = (0, 0, 0);
        for (var i = 0; i < 1200; i++)
        {
            Engine.Frame(Frame);
            // The discard only makes the conditional a valid statement; its purpose is to
            // increment one of the two counters.
            _ = card.Highlight > 0f ? lit++ : dark++;
            overUi += Pointer.IsOverUi ? 1 : 0;
        }

        Assert.True(lit > 100 && dark > 100, $"lit {lit}, dark {dark} frames");
        Assert.True(overUi > 20, $"The pointer was over the controls in {overUi} frames.");
    }

    [Fact]
    public void TheModesPlanTypesARosterAndHoldsTheModeScreenWithThePointerOnAMode()
    {
        GameSetup.Launch();
        Autopilot.Modes();
        Step(600);

        Assert.Equal(SceneNames.MainMenu, SceneManager.Current!.Name);
        Assert.True(World.Find("Mode Screen") is { ActiveInHierarchy: true }, "the mode screen is not open");
        Assert.Equal(3, World.FindComponent<PartyDeck.Menu.PlayerManager>()!.Names.Count(static n => n.Length != 0));
        // The entry is found by the third mode's display name, so renaming a mode does not break
        // the lookup as long as the " Entry" suffix stays.
        var entry = World.Find(PartyDeck.Menu.MenuModes.All[2].DisplayName + " Entry")!.GetComponent<UiRect>()!.Rect;
        Assert.True(entry.Contains(Pointer.Position), $"the pointer rests at {Pointer.Position}, not on {entry}");
        // Unlike the long night and the whole game, this plan must keep running, holding the
        // screen open.
        Assert.False(Application.QuitRequested);
    }

    /// <summary>
    /// Frames are capped by patience so that a stuck plan fails with a message instead of hanging
    /// the test run.
    /// </summary>
    private static void RunUntilQuit(int patience)
    {
        for (var i = 0; i < patience && !Application.QuitRequested; i++)
        {
            Engine.Frame(Frame);
        }

        Assert.True(Application.QuitRequested, "The autopilot did not finish.");
    }
}
