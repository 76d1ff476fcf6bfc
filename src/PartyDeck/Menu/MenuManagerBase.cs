using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Services;
using PartyDeck.State;

namespace PartyDeck.Menu;

/// <summary>
/// What both menus share: the player screen they open, the arrow markers of the mode screen, the eight mode
/// starters that hand over to the menu's own game scene, and quitting.
/// </summary>
public abstract class MenuManagerBase : Component
{
    public SceneObject? playerSelectScreen;

    public SceneObject[] arrows = [];

    public abstract void StartGame();

    /// <summary>Loads the game scene that this menu's own starters play in.</summary>
    public abstract void LoadGameScene();

    public abstract void RateGame();

    public void StartClassicMode() => StartMode(GameMode.Classic, LoadGameScene);

    public void StartBreakTheIceMode() => StartMode(GameMode.BreakTheIce, LoadGameScene);

    public void StartLetsPartyMode() => StartMode(GameMode.LetsParty, LoadGameScene);

    public void StartGettingRowdyMode() => StartMode(GameMode.GettingRowdy, LoadGameScene);

    public void StartCocktailMode() => StartMode(GameMode.Cocktail, LoadGameScene);

    public void StartLoudLibraryMode() => StartMode(GameMode.LoudLibrary, LoadGameScene);

    public void StartRedHotMode() => StartMode(GameMode.RedHot, LoadGameScene);

    public void StartActItOutMode() => StartMode(GameMode.ActItOut, LoadGameScene);

    public void CloseApplication() => Application.Quit();

    /// <summary>The game reads the mode from the store when it sets up, so it is written before the load.</summary>
    protected static void StartMode(GameMode mode, Action loadScene)
    {
        PreferenceStore.SetInt(PreferenceKeys.GameMode, (int)mode);
        loadScene();
    }
}
