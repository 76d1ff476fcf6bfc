using PartyDeck.Menu;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes;
using PartyDeck.State;

namespace PartyDeck.Tests.Support;

/// <summary>
/// Drives the real "Main Menu" as a player would: clicks on named controls, typed text and keys, a frame at
/// a time. Game scenes are stand-ins that remember the mode the store held when they were built.
/// </summary>
public abstract class MenuSceneTest : EngineTest
{
    protected static readonly string[] GameScenes = [SceneNames.AndroidGameScene, SceneNames.AppleGameScene, SceneNames.GameScene];

    /// <summary>The "Game Mode" each stand-in game scene found when it was built, by scene name.</summary>
    protected Dictionary<string, int> ModeSeenBy { get; } = [];

    protected static PlayerManager Players => World.FindComponent<PlayerManager>()!;

    /// <summary>Registers every scene and starts a launch on the menu; the build decides which menu.</summary>
    protected void Launch(MenuBuild build = MenuBuild.Standard)
    {
        Build.Menu = build;
        GameSetup.RegisterScenes();
        foreach (var name in GameScenes)
        {
            SceneManager.Register(name, _ => ModeSeenBy[name] = PreferenceStore.GetInt(PreferenceKeys.GameMode));
        }

        SceneManager.LoadNow(SceneNames.MainMenu);
        Step();
    }

    /// <summary>Confirms the notice, as the first showing after a launch asks.</summary>
    protected void LaunchToPlayers()
    {
        Launch();
        Click("Confirm Button");
    }

    /// <summary>An active object by path: an active object's name, then names of direct children.</summary>
    protected static SceneObject? Find(string path)
    {
        var parts = path.Split('/');
        var obj = World.Find(parts[0]);
        for (var i = 1; i < parts.Length && obj != null; i++)
        {
            obj = obj.FindChild(parts[i]);
        }

        return obj is { ActiveInHierarchy: true } ? obj : null;
    }

    protected static bool Shows(string path) => Find(path) != null;

    /// <summary>Presses and releases the pointer on the centre of a shown control, then runs a frame.</summary>
    protected static void Click(string path)
    {
        var obj = Find(path) ?? throw new InvalidOperationException($"{path} is not on screen.");
        InputFeed.Click(obj.GetComponent<UiRect>()!.Rect.Center);
        Step();
    }

    protected static void Type(string text)
    {
        InputFeed.Type(text);
        Step();
    }

    protected static void Press(Key key)
    {
        InputFeed.KeyDown(key);
        Step();
    }

    /// <summary>Clicks the input the screen offers, types a name and presses Enter.</summary>
    protected static void AddName(string name)
    {
        if (UiInput.Focused == null)
        {
            Click("Player Input " + Players.Names.Count(n => n.Length != 0));
        }

        Type(name);
        Press(Key.Enter);
    }

    protected static string[] StoredRoster() =>
        PreferenceKeys.Players.Select(PreferenceStore.GetString).ToArray();

    protected static string Text(string path) => Find(path)!.GetComponentInChildren<TextLabel>()!.Text;
}
