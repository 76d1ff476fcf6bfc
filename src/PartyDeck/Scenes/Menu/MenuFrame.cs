using System.Numerics;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;

namespace PartyDeck.Scenes.Menu;

/// <summary>
/// The box the menu's screens are laid out in: the canvas's reference size, centred. In a window taller than
/// that box's proportions (portrait) it grows to the window's full height, and the screens in it grow with it.
/// It is also where Tab goes round the menu's buttons.
/// </summary>
internal static class MenuFrame
{
    public const float DesignWidth = 800f;
    public const float DesignHeight = 720f;

    public static SceneObject Build(SceneObject canvas)
    {
        var frame = canvas.Scene.CreateObject("Frame", canvas);
        frame.AddComponent<UiRect>().Centered(new Vector2(0.5f, 0.5f), new Vector2(DesignWidth, DesignHeight));
        frame.AddComponent<TallFrame>();
        frame.AddComponent<TabGroup>();
        return frame;
    }
}
