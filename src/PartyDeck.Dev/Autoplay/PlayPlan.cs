using PartyDeck.Platform.Scenes;
using PartyDeck.State;

namespace PartyDeck.Dev.Autoplay;

/// <summary>
/// What the autopilot does in each scene it is given. A visit is a sequence of moves: every element it
/// yields lets the game run one frame before the next move.
/// </summary>
internal abstract class PlayPlan
{
    public abstract IEnumerable<bool> Visit(Scene scene);

    protected static bool IsGame(Scene scene) =>
        scene.Name is SceneNames.AndroidGameScene or SceneNames.AppleGameScene or SceneNames.GameScene;

    protected static bool IsMenu(Scene scene) => scene.Name == SceneNames.MainMenu;
}
