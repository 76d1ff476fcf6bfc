using System.Numerics;
using PartyDeck.Platform.Frames;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Timing;
using PartyDeck.Platform.Ui;

namespace PartyDeck.Presentation;

/// <summary>
/// Sways a marker gently sideways so it reads as pointing at its entry; a marker takes no clicks, so only its
/// look moves. It sways while the screen answers input (<see cref="Redraw.Breathing"/>), as a highlight's glow
/// breathes, then fades back to its place and holds still there until the next input.
/// </summary>
public sealed class ArrowNudge : Component
{
    /// <summary>Seconds the sway takes to fade in after input, and out again once the screen settles.</summary>
    public const float FadeSeconds = 0.5f;

    public float Distance { get; set; } = 5f;

    public float Speed { get; set; } = 4f;

    private UiRect? rect;
    private Vector2 restMin;
    private Vector2 restMax;
    private float clock;
    private float strength;

    /// <summary>True while the marker stands still at its place.</summary>
    public bool AtRest => strength == 0f;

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

        var seconds = Time.UnscaledDeltaTime;
        var target = Redraw.Breathing ? 1f : 0f;
        if (strength == target && target == 0f)
        {
            return;
        }

        strength = Math.Clamp(strength + (MathF.Sign(target - strength) * seconds / FadeSeconds), 0f, 1f);
        clock = strength == 0f ? 0f : clock + seconds;
        var shift = new Vector2(MathF.Sin(clock * Speed) * Distance * strength, 0f);
        rect.OffsetMin = restMin + shift;
        rect.OffsetMax = restMax + shift;
    }
}
