using PartyDeck.Platform;
using PartyDeck.Scenes.Dev;
using PartyDeck.State;

namespace PartyDeck.Scenes;

/// <summary>Scenes for development and the window tests.</summary>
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

    public static void Register()
    {
        SceneManager.Register(PlaceholderMenu, PlaceholderMenuScene.Build);
        SceneManager.Register(OrientationTest, OrientationTestScene.Build);
        SceneManager.Register(TapCounter, TapCounterScene.Build);
        SceneManager.Register(ReloadLoop, ReloadLoopScene.Build);
        SceneManager.Register(UiGallery, UiGalleryScene.Build);

        // Until the real menu is registered, the program opens on the placeholder.
        if (!SceneManager.Exists(SceneNames.MainMenu))
        {
            SceneManager.Register(SceneNames.MainMenu, PlaceholderMenuScene.Build);
        }
    }
}
