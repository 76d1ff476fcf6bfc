using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes.Kit;

namespace PartyDeck.Scenes.Game;

/// <summary>Keeps an element centred across the window no wider than the window less its margins (the hint at the foot).</summary>
internal sealed class WithinTheWindow : Component
{
    private int fittedWidth;
    private int fittedHeight;

    public float DesignWidth { get; set; }

    protected override void OnUpdate()
    {
        if ((Screen.Width == fittedWidth && Screen.Height == fittedHeight) || Owner.GetComponent<UiRect>() is not { } rect
            || Owner.Parent?.GetComponent<Canvas>() is not { } canvas)
        {
            return;
        }

        (fittedWidth, fittedHeight) = (Screen.Width, Screen.Height);
        var room = (Screen.Width / canvas.ScaleFor(Screen.Width, Screen.Height)) - (2f * Theme.Margin);
        var half = MathF.Min(DesignWidth, room) * 0.5f;
        rect.OffsetMin = rect.OffsetMin with { X = -half };
        rect.OffsetMax = rect.OffsetMax with { X = half };
    }
}
