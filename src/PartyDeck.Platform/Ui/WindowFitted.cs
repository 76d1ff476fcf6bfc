using System.Numerics;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;

namespace PartyDeck.Platform.Ui;

/// <summary>
/// Re-centres its element every frame at a size worked out from the window's size in its canvas's units, so
/// an element can follow the window's proportions where anchors alone cannot say it.
/// </summary>
public abstract class WindowFitted : Component
{
    private UiRect? rect;

    /// <summary>The element's size for a window of this many canvas units across and down.</summary>
    protected abstract Vector2 SizeFor(Vector2 window);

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

        var scale = canvas.ScaleFor(Screen.Width, Screen.Height);
        rect.Centered(new Vector2(0.5f, 0.5f), SizeFor(new Vector2(Screen.Width, Screen.Height) / scale));
    }
}
