/*
 * Drives both menu builds and checks which screen shows, which mode reaches the game scene and
 * what the header's buttons do. Launch or LaunchToPlayers builds the menu, a click or a starter
 * called by name acts on it, and the outcome is read from the scene, the preference store or
 * ModeSeenBy. The standard build opens on its notice, so tests that need the controls behind it
 * start from LaunchToPlayers. The penalty build opens on the players and its starters belong to
 * MenuManagerApple.
 */
using PartyDeck.Menu;
using PartyDeck.Platform.Lifetime;
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Services;
using PartyDeck.Scenes;
using PartyDeck.State;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Menu;

public class MenuManagerTests : MenuSceneTest
{
    private const string Notice = "Drink Responsibly Screen";
    private const string PlayerScreen = "Player Screen";

    /// <summary>
    /// Each mode has two rows: the plain starter leads to the Android scene and the one ending in
    /// Apple to the Apple scene. Using nameof makes a renamed starter a compile error here instead
    /// of a failed lookup in Run.
    /// </summary>
    public static TheoryData<string, GameMode, string> StandardStarters => new()
    {
        { nameof(MenuManager.StartClassicMode), GameMode.Classic, SceneNames.AndroidGameScene },
        { nameof(MenuManager.StartBreakTheIceMode), GameMode.BreakTheIce, SceneNames.AndroidGameScene },
        { nameof(MenuManager.StartLetsPartyMode), GameMode.LetsParty, SceneNames.AndroidGameScene },
        { nameof(MenuManager.StartGettingRowdyMode), GameMode.GettingRowdy, SceneNames.AndroidGameScene },
        { nameof(MenuManager.StartCocktailMode), GameMode.Cocktail, SceneNames.AndroidGameScene },
        { nameof(MenuManager.StartLoudLibraryMode), GameMode.LoudLibrary, SceneNames.AndroidGameScene },
        { nameof(MenuManager.StartRedHotMode), GameMode.RedHot, SceneNames.AndroidGameScene },
        { nameof(MenuManager.StartActItOutMode), GameMode.ActItOut, SceneNames.AndroidGameScene },
        { nameof(MenuManager.StartClassicModeApple), GameMode.Classic, SceneNames.AppleGameScene },
        { nameof(MenuManager.StartBreakTheIceModeApple), GameMode.BreakTheIce, SceneNames.AppleGameScene },
        { nameof(MenuManager.StartLetsPartyModeApple), GameMode.LetsParty, SceneNames.AppleGameScene },
        { nameof(MenuManager.StartGettingRowdyModeApple), GameMode.GettingRowdy, SceneNames.AppleGameScene },
        { nameof(MenuManager.StartCocktailModeApple), GameMode.Cocktail, SceneNames.AppleGameScene },
        { nameof(MenuManager.StartLoudLibraryModeApple), GameMode.LoudLibrary, SceneNames.AppleGameScene },
        { nameof(MenuManager.StartRedHotModeApple), GameMode.RedHot, SceneNames.AppleGameScene },
        { nameof(MenuManager.StartActItOutModeApple), GameMode.ActItOut, SceneNames.AppleGameScene },
    };

    /// <summary>
    /// No scene column is needed, because these starters share one destination. The method names
    /// match the plain ones above but are looked up on MenuManagerApple.
    /// </summary>
    public static TheoryData<string, GameMode> PenaltyStarters => new()
    {
        { nameof(MenuManagerApple.StartClassicMode), GameMode.Classic },
        { nameof(MenuManagerApple.StartBreakTheIceMode), GameMode.BreakTheIce },
        { nameof(MenuManagerApple.StartLetsPartyMode), GameMode.LetsParty },
        { nameof(MenuManagerApple.StartGettingRowdyMode), GameMode.GettingRowdy },
        { nameof(MenuManagerApple.StartCocktailMode), GameMode.Cocktail },
        { nameof(MenuManagerApple.StartLoudLibraryMode), GameMode.LoudLibrary },
        { nameof(MenuManagerApple.StartRedHotMode), GameMode.RedHot },
        { nameof(MenuManagerApple.StartActItOutMode), GameMode.ActItOut },
    };

    [Fact]
    public void TheNoticeShowsOncePerLaunchAndAgainAfterANewLaunch()
    {
        Launch();
        Assert.True(Shows(Notice));
        Assert.False(Shows(PlayerScreen));

        Click(Notice + "/Confirm Button");
        Assert.False(Shows(Notice));
        Assert.True(Shows(PlayerScreen));
        // This stored 1 is what keeps the notice away when the menu scene is built again below.
        Assert.Equal(1, PreferenceStore.GetInt(PreferenceKeys.DrinkResponsibly));

        // A game and back: the same launch, so straight to the players.
        SceneManager.LoadNow(SceneNames.AndroidGameScene);
        SceneManager.LoadNow(SceneNames.MainMenu);
        Step();
        Assert.False(Shows(Notice));
        Assert.True(Shows(PlayerScreen));

        // A new process finds the 1 that the last launch left in the store, and the launch hook clears it.
        ClassState.ResetToProcessStart();
        PreferenceStore.SetInt(PreferenceKeys.DrinkResponsibly, 1);
        Launch();
        Assert.True(Shows(Notice));
        Assert.False(Shows(PlayerScreen));
    }

    [Fact]
    public void AnUnknownNoticeFlagShowsNoScreen()
    {
        Launch();
        // Written after Launch, because the launch hook would clear it. The value 2 is not the 1
        // that confirming stores, and loading the scene directly lets the menu meet it unchanged.
        PreferenceStore.SetInt(PreferenceKeys.DrinkResponsibly, 2);

        SceneManager.LoadNow(SceneNames.MainMenu);
        Step();

        Assert.False(Shows(Notice));
        Assert.False(Shows(PlayerScreen));
    }

    [Theory]
    [MemberData(nameof(StandardStarters))]
    public void EveryStarterWritesItsModeBeforeItsGameSceneIsBuilt(string starter, GameMode mode, string scene)
    {
        LaunchToPlayers();
        // Replaces whatever mode the store held. A starter that wrote nothing, or wrote only after
        // its scene had read the mode, would then leave -1 in ModeSeenBy instead of passing on a
        // leftover value.
        PreferenceStore.SetInt(PreferenceKeys.GameMode, -1);

        Run(World.FindComponent<MenuManager>()!, starter);
        Step();

        Assert.Equal(scene, SceneManager.Current!.Name);
        Assert.Equal((int)mode, ModeSeenBy[scene]);
    }

    [Theory]
    [MemberData(nameof(PenaltyStarters))]
    public void ThePenaltyMenusStartersAllPlayInGameScene(string starter, GameMode mode)
    {
        Launch(MenuBuild.Penalty);
        // As in the standard test, -1 makes sure that the mode seen by the scene came from this
        // starter.
        PreferenceStore.SetInt(PreferenceKeys.GameMode, -1);

        Run(World.FindComponent<MenuManagerApple>()!, starter);
        Step();

        Assert.Equal(SceneNames.GameScene, SceneManager.Current!.Name);
        Assert.Equal((int)mode, ModeSeenBy[SceneNames.GameScene]);
    }

    [Fact]
    public void ThePenaltyMenuOpensOnThePlayersWithoutANotice()
    {
        Launch(MenuBuild.Penalty);

        Assert.True(Shows(PlayerScreen));
        // Asks for null where Shows would only give false: the notice must be absent from this
        // build's scene, not just hidden in it.
        Assert.Null(World.Find(Notice));
        Assert.Null(World.FindComponent<MenuManager>());
    }

    [Theory]
    [InlineData(MenuBuild.Standard, "market://details?id=com.partydeck.game")]
    [InlineData(MenuBuild.Penalty, "https://apps.apple.com/app/com.partydeck.game")]
    public void RateOpensTheStoreListingAndQuitEndsTheApp(MenuBuild build, string link)
    {
        // The standard build opens on the notice, whose shade keeps the header's buttons until it is confirmed.
        if (build == MenuBuild.Standard)
        {
            LaunchToPlayers();
        }
        else
        {
            Launch(build);
        }

        Click("Rate Button");
        // Comparing the whole list also fails if one click opens a second link. QuitRequested is
        // checked before and after the Quit click, so the request can come only from that button.
        Assert.Equal([link], OpenedUrls);
        Assert.False(Application.QuitRequested);

        Click("Quit Button");
        Assert.True(Application.QuitRequested);
    }

    [Fact]
    public void OpeningTheModeScreenShowsEveryArrowTheMenuLists()
    {
        LaunchToPlayers();
        var menu = World.FindComponent<MenuManager>()!;
        // An inactive ninth arrow shows that the menu walks its array and not a fixed set of
        // objects. It has to be in the array before the click that activates them.
        var extra = World.Scene.CreateObject("Extra Arrow");
        extra.SetActive(false);
        menu.arrows = [.. menu.arrows, extra];

        Click("Mode Screen Button");

        // The menu's own eight plus the extra make nine. Without this count, Assert.All would also
        // pass on an empty array.
        Assert.Equal(9, menu.arrows.Length);
        Assert.All(menu.arrows, arrow => Assert.True(arrow.ActiveSelf));
    }

    /// <summary>
    /// Looks the starter up by name on the menu's runtime type, so it must be a public method
    /// without overloads or parameters. An unknown name gives null and fails at Invoke, and an
    /// exception thrown by the starter arrives wrapped in a TargetInvocationException.
    /// </summary>
    private static void Run(MenuManagerBase menu, string operation) =>
        menu.GetType().GetMethod(operation)!.Invoke(menu, null);
}
