namespace PartyDeck.Dev;

/// <summary>The placeholder table, loaded again every few frames: what a scene makes must go with it.</summary>
public static class ReloadLoopScene
{
    public static void Build(PartyDeck.Platform.Scenes.Scene scene)
    {
        PlaceholderMenuScene.Build(scene);
        scene.CreateObject("Reloader").AddComponent(new ReloadLoop());
    }
}
