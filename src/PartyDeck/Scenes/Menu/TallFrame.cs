using System.Numerics;
using PartyDeck.Platform.Ui;

namespace PartyDeck.Scenes.Menu;

/// <summary>
/// Keeps the menu's frame as wide as its design and as tall as the window, never shorter than its design: a
/// portrait window's height goes to the screens instead of to empty bands above and below them.
/// </summary>
internal sealed class TallFrame : WindowFitted
{
    protected override Vector2 SizeFor(Vector2 window) =>
        new(MenuFrame.DesignWidth, MathF.Max(MenuFrame.DesignHeight, window.Y));
}
