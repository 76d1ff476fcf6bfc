using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;

namespace PartyDeck.Platform.Ui;

/// <summary>A filled, optionally rounded and outlined rectangle.</summary>
public sealed class Panel : Component
{
    public Rgba Color { get; set; } = new(0.1f, 0.1f, 0.12f, 0.9f);

    /// <summary>Corner radius in canvas units.</summary>
    public float CornerRadius { get; set; }

    public Rgba BorderColor { get; set; } = Rgba.Clear;

    public float BorderWidth { get; set; }

    /// <summary>A blocking panel swallows presses so nothing behind it (the table, other buttons) gets them.</summary>
    public bool BlocksPointer { get; set; }
}
