using System.Numerics;
using PartyDeck.Platform;

namespace PartyDeck.Presentation;

/// <summary>
/// Keeps a UI element square and just large enough to cover the whole window, centred, so a square texture
/// shown once across it is never stretched out of shape whatever the window's proportions.
/// </summary>
public sealed class CoverScreen : Component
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

        var scale = canvas.ScaleFor(Screen.Width, Screen.Height);
        var side = MathF.Max(Screen.Width, Screen.Height) / scale;
        rect.Centered(new Vector2(0.5f, 0.5f), new Vector2(side, side));
    }
}
