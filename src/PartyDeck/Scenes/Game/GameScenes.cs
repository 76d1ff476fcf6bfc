using PartyDeck.Platform.Scenes;
using PartyDeck.State;

namespace PartyDeck.Scenes.Game;

/// <summary>The three game scenes: the drink edition's, and the penalty edition's under both of its names.</summary>
public static class GameScenes
{
    public static void Register()
    {
        SceneManager.Register(SceneNames.AndroidGameScene, static s => GameSceneBuilder.Build(s, GameEdition.Drink));
        SceneManager.Register(SceneNames.AppleGameScene, static s => GameSceneBuilder.Build(s, GameEdition.Penalty));
        SceneManager.Register(SceneNames.GameScene, static s => GameSceneBuilder.Build(s, GameEdition.Penalty));
    }
}
