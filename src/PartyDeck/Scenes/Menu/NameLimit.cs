using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Timing;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes.Kit;

namespace PartyDeck.Scenes.Menu;

/// <summary>
/// Shows a name field's limit while it is typed into: a small counter at the end of the field once a name is
/// a few characters short of it, and, when typing is refused at the limit, a short shake of the field with
/// the counter flashing, so a letter never just goes missing. A text box of the house rules editor shows its
/// limit the same way, its counter standing beside it.
/// </summary>
internal sealed class NameLimit : Component
{
    /// <summary>Characters left when the counter comes.</summary>
    public const int ShowWithin = 5;

    /// <summary>Seconds the shake lasts.</summary>
    public const float CueSeconds = 0.35f;

    private const float ShakeDistance = 7f;
    private const float ShakesPerSecond = 9f;

    /// <summary>Room the counter takes at the end of the field, in canvas units.</summary>
    private const float CounterWidth = 60f;

    private ILimitedText? field;
    private UiRect? rect;
    private float restLeft;
    private float restRight;
    private int seenVersion = -1;
    private int seenRefusals;
    private int count;
    private int labelled = -1;
    private float cueLeft;

    public TextLabel? Counter { get; set; }

    /// <summary>Whether the counter stands over the end of the text (a one-line field) rather than beside it.</summary>
    public bool Inset { get; set; } = true;

    /// <summary>True while the cue of a refused character plays.</summary>
    public bool Cueing => cueLeft > 0f;

    protected override void OnStart()
    {
        field = (ILimitedText?)Owner.GetComponent<TextInputField>() ?? Owner.GetComponent<TextArea>();
        rect = Owner.GetComponent<UiRect>();
        if (rect != null)
        {
            (restLeft, restRight) = (rect.OffsetMin.X, rect.OffsetMax.X);
        }

        seenRefusals = field?.Refusals ?? 0;
    }

    protected override void OnUpdate()
    {
        if (field == null || rect == null || Counter == null)
        {
            return;
        }

        if (field.Refusals != seenRefusals)
        {
            seenRefusals = field.Refusals;
            cueLeft = CueSeconds;
        }

        if (field.Version != seenVersion)
        {
            seenVersion = field.Version;
            count = TextElements.Count(field.Text);
        }

        // Unscaled time: a time scale left at 0 by a paused game must not freeze the cue in the menu.
        cueLeft = MathF.Max(0f, cueLeft - Time.UnscaledDeltaTime);
        var shown = field.IsFocused && (Cueing || count >= field.MaxLength - ShowWithin);
        Counter.Owner.SetActive(shown);
        field.EndInset = shown && Inset ? CounterWidth : 0f;
        if (shown && count != labelled)
        {
            labelled = count;
            Counter.Text = count + "/" + field.MaxLength;
        }

        Counter.Color = Cueing ? Theme.Warning : Theme.Muted;

        var fade = cueLeft / CueSeconds;
        var shift = MathF.Sin(cueLeft * ShakesPerSecond * 2f * MathF.PI) * ShakeDistance * fade;
        rect.OffsetMin = rect.OffsetMin with { X = restLeft + shift };
        rect.OffsetMax = rect.OffsetMax with { X = restRight + shift };
    }
}
