using System.Numerics;
using PartyDeck.Platform.Ui;

namespace PartyDeck.Presentation;

/// <summary>
/// Keeps a UI element square and just large enough to cover the whole window, centred, so a square texture
/// shown once across it is never stretched out of shape whatever the window's proportions.
/// </summary>
public sealed class CoverScreen : WindowFitted
{
    protected override Vector2 SizeFor(Vector2 window) => new(MathF.Max(window.X, window.Y));
}
