using System.Numerics;
using PartyDeck.Platform;

namespace PartyDeck.Scenes.Menu;

/// <summary>
/// Keeps the menu's frame as wide as its design and as tall as the window, never shorter than its design: a
/// portrait window's height goes to the screens instead of to empty bands above and below them.
/// </summary>
internal sealed class TallFrame : Component
{
    private UiRect? rect;

    protected internal override void OnStart()
    {
        rect = Owner.GetComponent<UiRect>();
        Fit();
    }

    protected internal override void OnUpdate() => Fit();

    private void Fit()
    {
        if (rect == null || Owner.Parent?.GetComponent<Canvas>() is not { } canvas)
        {
            return;
        }

        var height = MathF.Max(MenuFrame.DesignHeight, Screen.Height / canvas.ScaleFor(Screen.Width, Screen.Height));
        rect.Centered(new Vector2(0.5f, 0.5f), new Vector2(MenuFrame.DesignWidth, height));
    }
}
