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

    /// <summary>The band along the frame's foot below every screen (they end 16 units above it): the version's place.</summary>
    public const float FootBand = 16f;

    public static SceneObject Build(SceneObject canvas)
    {
        var frame = Box(canvas, "Frame");
        frame.AddComponent<TabGroup>();
        return frame;
    }

    /// <summary>A box laid out as the frame is, made after everything else, for what must show over every screen and panel.</summary>
    public static SceneObject Overlay(SceneObject canvas) => Box(canvas, "Frame Overlay");

    private static SceneObject Box(SceneObject canvas, string name)
    {
        var frame = canvas.Scene.CreateObject(name, canvas);
        frame.AddComponent<UiRect>().Centered(new Vector2(0.5f, 0.5f), new Vector2(DesignWidth, DesignHeight));
        frame.AddComponent<TallFrame>();
        return frame;
    }
}
