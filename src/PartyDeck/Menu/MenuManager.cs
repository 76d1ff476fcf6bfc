using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Services;
using PartyDeck.State;

namespace PartyDeck.Menu;

/// <summary>
/// The menu with the responsible-drinking notice, once per launch. Its starters play either edition: the
/// plain ones in the drink edition's scene, those ending in Apple in the penalty edition's.
/// </summary>
public sealed class MenuManager : MenuManagerBase
{
    public const string StoreLinkPrefix = "market://details?id=";

    public SceneObject? drinkResponsiblyScreen;

    public override void StartGame()
    {
        PreferenceStore.SetInt(PreferenceKeys.DrinkResponsibly, 1);
        playerSelectScreen!.SetActive(true);
    }

    public void StartClassicModeApple() => StartMode(GameMode.Classic, LoadAppleGameScene);

    public void StartBreakTheIceModeApple() => StartMode(GameMode.BreakTheIce, LoadAppleGameScene);

    public void StartLetsPartyModeApple() => StartMode(GameMode.LetsParty, LoadAppleGameScene);

    public void StartGettingRowdyModeApple() => StartMode(GameMode.GettingRowdy, LoadAppleGameScene);

    public void StartCocktailModeApple() => StartMode(GameMode.Cocktail, LoadAppleGameScene);

    public void StartLoudLibraryModeApple() => StartMode(GameMode.LoudLibrary, LoadAppleGameScene);

    public void StartRedHotModeApple() => StartMode(GameMode.RedHot, LoadAppleGameScene);

    public void StartActItOutModeApple() => StartMode(GameMode.ActItOut, LoadAppleGameScene);

    public override void LoadGameScene() => SceneManager.Load(SceneNames.AndroidGameScene);

    public void LoadAppleGameScene() => SceneManager.Load(SceneNames.AppleGameScene);

    public override void RateGame() => Application.OpenUrl(StoreLinkPrefix + Application.Identifier);

    /// <summary>Hooks the launch write into the platform; registering again replaces, never doubles, it.</summary>
    internal static void RegisterLaunchHook()
    {
        SceneManager.LaunchHook -= OnRuntimeMethodLoad;
        SceneManager.LaunchHook += OnRuntimeMethodLoad;
    }

    /// <summary>Makes the notice due again once per launch, after the first scene is made and before it starts.</summary>
    private static void OnRuntimeMethodLoad() => PreferenceStore.SetInt(PreferenceKeys.DrinkResponsibly, 0);

    protected override void OnStart()
    {
        if (PreferenceStore.GetInt(PreferenceKeys.DrinkResponsibly) == 0)
        {
            drinkResponsiblyScreen!.SetActive(true);
        }
        else if (PreferenceStore.GetInt(PreferenceKeys.DrinkResponsibly) == 1)
        {
            StartGame();
        }
    }
}
