using PartyDeck.Platform.Input;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Timing;
using PartyDeck.Platform.Ui;
using PartyDeck.Table;

namespace PartyDeck.Scenes.Game;

/// <summary>
/// The line at the foot of the screen that says what a tap, or a key while the keys lead, or a controller's button
/// while it leads, does next. Once the group has drawn its first two cards it knows, and the hint fades away for
/// the rest of the game, so it no longer covers the cards nearest the players.
/// </summary>
internal sealed class TableHint : Component
{
    /// <summary>Cards discarded before the hint goes.</summary>
    public const int CardsUntilItFades = 2;

    /// <summary>Seconds of real time the fade takes; it runs on while the game is paused.</summary>
    public const float FadeSeconds = 0.6f;

    private Rgba pillColour;
    private Rgba pillBorder;
    private Rgba textColour;
    private float shown = 1f;

    public TextLabel? label;
    public Panel? pill;
    public Func<bool>? cardIsSelected;
    public IKeyboardPlay? keys;

    protected override void OnStart()
    {
        pillColour = pill?.Color ?? Rgba.Clear;
        pillBorder = pill?.BorderColor ?? Rgba.Clear;
        textColour = label?.Color ?? Rgba.Clear;
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        if (label != null)
        {
            label.Text = GameTexts.Hint(cardIsSelected?.Invoke() == true, keys?.KeysLead == true, InputMethod.PadLeads);
        }

        // A finished game marks its count -1.
        var drawn = CardManager.CARDS_DRAWN;
        if (shown > 0f && (drawn >= CardsUntilItFades || drawn < 0))
        {
            Fade(MathF.Max(0f, shown - (Time.UnscaledDeltaTime / FadeSeconds)));
        }
    }

    private void Fade(float share)
    {
        shown = share;
        if (pill != null)
        {
            pill.Color = pillColour.WithAlpha(pillColour.A * share);
            pill.BorderColor = pillBorder.WithAlpha(pillBorder.A * share);
            if (share == 0f)
            {
                pill.Owner.SetActive(false);
            }
        }

        if (label != null)
        {
            label.Color = textColour.WithAlpha(textColour.A * share);
        }
    }
}
