using PartyDeck.Menu;
using PartyDeck.Platform;
using PartyDeck.Platform.Scenes;
using PartyDeck.Scenes.Game;
using PartyDeck.Scenes.Menu;
using PartyDeck.Audio;
using PartyDeck.State;

namespace PartyDeck.Scenes;

/// <summary>What a host does once at start: register the game's scenes and the launch hook.</summary>
public static class GameSetup
{
    /// <summary>Registers the menu and the game scenes; safe to call again (tests do so after every reset).</summary>
    public static void RegisterScenes()
    {
        GameScenes.Register();
        MainMenuScene.Register();
        MenuManager.RegisterLaunchHook();
        Engine.AfterInput(Volume.OnFrame);
    }

    /// <summary>Registers the scenes and loads the first one; the launch hook runs inside this load.</summary>
    public static Scene Launch(string firstScene = SceneNames.MainMenu)
    {
        RegisterScenes();
        return SceneManager.LoadNow(firstScene);
    }
}
