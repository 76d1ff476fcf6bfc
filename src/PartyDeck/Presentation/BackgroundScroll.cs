using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Timing;
using PartyDeck.Platform.Ui;

namespace PartyDeck.Presentation;

/// <summary>
/// Drifts a repeating background image: every physics step the shown part of its texture moves on by a fixed
/// shift. Tied to physics steps, the speed does not depend on the frame rate, and a time scale of 0 stops it.
/// </summary>
public sealed class BackgroundScroll : Component
{
    /// <summary>Shift per physics step, in texture widths.</summary>
    public float scrollX;

    /// <summary>Shift per physics step, in texture heights.</summary>
    public float scrollY;

    private float backgroundX;
    private float backgroundY;
    private UiImage? background;

    protected override void OnStart()
    {
        background = Owner.GetComponent<UiImage>();
        background?.Drift = new System.Numerics.Vector2(scrollX, scrollY) / Time.PhysicsStep;
    }

    // The offsets are never wrapped: the repeating texture makes every whole step look like the start.
    protected override void OnPhysicsStep()
    {
        backgroundX += scrollX;
        backgroundY += scrollY;
        if (background != null)
        {
            background.UvRect = new TextureRect(backgroundX, backgroundY, 1f, 1f);
        }
    }
}
