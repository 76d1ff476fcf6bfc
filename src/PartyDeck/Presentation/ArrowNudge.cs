using System.Numerics;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Timing;
using PartyDeck.Platform.Ui;

namespace PartyDeck.Presentation;

/// <summary>Sways a marker gently sideways so it reads as pointing at its entry; a marker takes no clicks, so only its look moves.</summary>
public sealed class ArrowNudge : Component
{
    public float Distance { get; set; } = 5f;

    public float Speed { get; set; } = 4f;

    private UiRect? rect;
    private Vector2 restMin;
    private Vector2 restMax;
    private float clock;

    protected override void OnStart()
    {
        rect = Owner.GetComponent<UiRect>();
        if (rect != null)
        {
            restMin = rect.OffsetMin;
            restMax = rect.OffsetMax;
        }
    }

    // Unscaled time: the menu never pauses, but a paused time scale carried over from a game must not freeze it.
    protected override void OnUpdate()
    {
        if (rect == null)
        {
            return;
        }

        clock += Time.UnscaledDeltaTime;
        var shift = new Vector2(MathF.Sin(clock * Speed) * Distance, 0f);
        rect.OffsetMin = restMin + shift;
        rect.OffsetMax = restMax + shift;
    }
}
