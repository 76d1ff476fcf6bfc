using PartyDeck.Platform.Scenes;

namespace PartyDeck.Dev;

/// <summary>Scenes for development and the window tests; the desktop program registers them only when asked.</summary>
public static class DevScenes
{
    /// <summary>A turning table with a few cards, a label and a button: the engine at work.</summary>
    public const string PlaceholderMenu = "Placeholder Menu";

    /// <summary>A red box right of centre, a blue one left, and left-aligned world text, for the mirroring test.</summary>
    public const string OrientationTest = "Orientation Test";

    /// <summary>Counts taps and button clicks and logs each, for the fast-click test.</summary>
    public const string TapCounter = "Tap Counter";

    /// <summary>The placeholder loaded again every few frames, for the test that scenes free what they made.</summary>
    public const string ReloadLoop = "Reload Loop";

    /// <summary>Every kind of screen element, for checking the drawing by eye.</summary>
    public const string UiGallery = "UI Gallery";

    private static readonly (string Name, Action<Scene> Build)[] All =
    [
        (PlaceholderMenu, PlaceholderMenuScene.Build),
        (OrientationTest, OrientationTestScene.Build),
        (TapCounter, TapCounterScene.Build),
        (ReloadLoop, ReloadLoopScene.Build),
        (UiGallery, UiGalleryScene.Build),
    ];

    public static IEnumerable<string> Names => All.Select(static s => s.Name);

    public static void Register()
    {
        foreach (var (name, build) in All)
        {
            SceneManager.Register(name, build);
        }
    }
}
