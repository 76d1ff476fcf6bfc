namespace PartyDeck.State;

/// <summary>The names under which scenes are loaded; game and menu code load them by these names.</summary>
public static class SceneNames
{
    public const string MainMenu = "Main Menu";
    public const string AndroidGameScene = "Android Game Scene";
    public const string AppleGameScene = "Apple Game Scene";
    public const string GameScene = "Game Scene";
}
