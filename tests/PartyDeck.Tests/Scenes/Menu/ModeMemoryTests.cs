/*
 * Checks what the menu remembers between visits: the mode last played and the edition last chosen,
 * both kept in the preference store. A test seeds the store or plays through the menu, opens the
 * mode screen, and then reads the picked entry, the focus, the scene that was loaded and the
 * stored numbers. Seeding has to come before the launch. The scene tells the editions apart:
 * drinks run in the Android scene, penalties in the Apple scene, and the penalty build uses the
 * plain game scene.
 */
using PartyDeck.Menu;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Lifetime;
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes;
using PartyDeck.Scenes.Kit;
using PartyDeck.State;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Scenes.Menu;

/// <summary>The mode screen finds the mode and the edition where the group left them, and Enter plays on at once.</summary>
public class ModeMemoryTests : MenuSceneTest
{
    /// <summary>
    /// The last two rows store numbers that match no mode, 42 and -1; both open on Classic instead
    /// of failing or leaving nothing picked.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Classic, "Classic Entry")]
    [InlineData(GameMode.Cocktail, "Cocktail Entry")]
    [InlineData(GameMode.ActItOut, "Act It Out Entry")]
    [InlineData((GameMode)42, "Classic Entry")]
    [InlineData((GameMode)(-1), "Classic Entry")]
    public void TheScreenOpensOnTheStoredModeAndEnterStartsItStraightAway(GameMode stored, string entry)
    {
        PreferenceStore.SetInt(PreferenceKeys.GameMode, (int)stored);
        LaunchToPlayers();

        Click("Mode Screen Button");

        var picked = Find(entry)!.GetComponent<Button>()!;
        Assert.Equal(Theme.Picked, picked.Color);
        Assert.Same(picked, UiFocus.Focused);
        Press(Key.Enter);
        Assert.Equal(SceneNames.AndroidGameScene, SceneManager.Current!.Name);
        // The expected mode is looked up from the entry's name and not from the stored number, so
        // for a stored 42 the game must see Classic's value.
        Assert.Equal((int)MenuModes.All.First(m => m.DisplayName + " Entry" == entry).Mode, ModeSeenBy[SceneNames.AndroidGameScene]);
    }

    [Fact]
    public void BackFromAGameTheModeJustPlayedIsPickedOut()
    {
        LaunchToPlayers();
        Click("Mode Screen Button");
        Click("Loud Library Entry");

        // Tab leaves the name field the screen offers for the way on, and Enter takes it.
        SceneManager.LoadNow(SceneNames.MainMenu);
        Step();
        Press(Key.Tab);
        Press(Key.Enter);

        Assert.True(Shows("Mode Screen"));
        Assert.Same(Find("Loud Library Entry")!.GetComponent<Button>(), UiFocus.Focused);
    }

    [Fact]
    public void TabOntoAnEntryPicksItOutForEnter()
    {
        LaunchToPlayers();
        Click("Mode Screen Button");
        Click("Drinks Button");
        // A first launch opens on Classic, so two steps down reach Let's Party.
        Press(Key.Down);
        Press(Key.Down);
        Assert.Equal(Theme.Picked, Find("Let's Party Entry")!.GetComponent<Button>()!.Color);

        // The Let's Party row's rules, then the next entry.
        Press(Key.Tab);
        Press(Key.Tab);
        // One more frame lets the colours follow the focus before they are read.
        Step();

        Assert.Equal(Theme.Picked, Find("Getting Rowdy Entry")!.GetComponent<Button>()!.Color);
        Assert.NotEqual(Theme.Picked, Find("Let's Party Entry")!.GetComponent<Button>()!.Color);
        Press(Key.Enter);
        Assert.Equal((int)GameMode.GettingRowdy, ModeSeenBy[SceneNames.AndroidGameScene]);
    }

    [Fact]
    public void TheChosenEditionIsRememberedAcrossLaunchesUnderTheMenusOwnKey()
    {
        LaunchToPlayers();
        Click("Mode Screen Button");
        Click("Penalties Button");
        Assert.Equal((int)PlayEdition.Penalties, PreferenceStore.GetInt(PreferenceKeys.Edition));

        // The edition is read before the reset and written back after it, so the second launch
        // starts from fresh process state and can know the choice only from this key.
        var kept = PreferenceStore.GetInt(PreferenceKeys.Edition);
        ClassState.ResetToProcessStart();
        PreferenceStore.SetInt(PreferenceKeys.Edition, kept);
        LaunchToPlayers();
        Click("Mode Screen Button");

        Assert.Equal(ModeScreenHint(PlayEdition.Penalties), Text("Edition Hint"));
        Click("Classic Entry");
        Assert.Equal(SceneNames.AppleGameScene, SceneManager.Current!.Name);

        SceneManager.LoadNow(SceneNames.MainMenu);
        Step();
        Click("Mode Screen Button");
        // Left goes from penalties back to drinks and stores the choice at once, with no game
        // started.
        Press(Key.Left);
        Assert.Equal((int)PlayEdition.Drinks, PreferenceStore.GetInt(PreferenceKeys.Edition));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(-3)]
    public void AnEditionValueTheMenuNeverWritesMeansDrinks(int stored)
    {
        PreferenceStore.SetInt(PreferenceKeys.Edition, stored);
        LaunchToPlayers();
        Click("Mode Screen Button");

        Click("Classic Entry");

        Assert.Equal(SceneNames.AndroidGameScene, SceneManager.Current!.Name);
        // The unknown number is read as drinks but not corrected in the store: a stored 7 is still
        // 7 after the game starts.
        Assert.Equal(stored, PreferenceStore.GetInt(PreferenceKeys.Edition));
    }

    [Fact]
    public void ThePenaltyBuildHasOneEditionAndLeavesTheRememberedOneAlone()
    {
        PreferenceStore.SetInt(PreferenceKeys.Edition, (int)PlayEdition.Drinks);
        Launch(MenuBuild.Penalty);
        Click("Mode Screen Button");
        // With a single edition the arrow keys have nothing to switch, so neither press may write
        // to the store.
        Press(Key.Left);
        Press(Key.Right);

        Click("Red Hot Entry");

        Assert.Equal(SceneNames.GameScene, SceneManager.Current!.Name);
        Assert.Equal((int)PlayEdition.Drinks, PreferenceStore.GetInt(PreferenceKeys.Edition));
    }

    /// <summary>
    /// Takes the expected hint from the screen's own HintFor, so a new wording needs no change
    /// here.
    /// </summary>
    private static string ModeScreenHint(PlayEdition edition) => PartyDeck.Scenes.Menu.ModeScreenControls.HintFor(edition);
}
