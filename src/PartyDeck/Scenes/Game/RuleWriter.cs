using System.Numerics;
using PartyDeck.Flow;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes.Kit;
using PartyDeck.Scenes.Menu;

namespace PartyDeck.Scenes.Game;

/// <summary>
/// The one-line field a king's new rule is written in, opened over its row "At the table": it takes text as a
/// name field does, up to <see cref="StandingRule.WordsLength"/> characters. Enter, Tab or a press elsewhere keeps
/// what was typed; Esc leaves the words as they were. A controller brings up the screen keyboard with it.
/// </summary>
internal sealed class RuleWriter
{
    private const float Height = 30f;
    private const float FontSize = 15f;

    /// <summary>From the panel's sides: over the row's texts, a little wider.</summary>
    private const float Side = 8f;

    private readonly TextInputField input;
    private readonly Action<int, string> written;
    private int draw = -1;
    private Button? giveBack;

    private RuleWriter(TextInputField field, Action<int, string> written) => (input, this.written) = (field, written);

    /// <summary>Set when the field opened or closed, so the panel makes room for it or gives the room back.</summary>
    public bool Changed { get; set; }

    public TextInputField Field => input;

    public bool IsWriting(int card) => draw == card && input.Owner.ActiveSelf;

    public static RuleWriter Build(SceneObject panel, Action<int, string> written)
    {
        var field = LimitedField.Build(UiKit.Element(panel, "Rule Words", static r => Place(r, 0f)), FontSize, StandingRule.WordsLength);
        var writer = new RuleWriter(field, written);
        field.OnEndEdit.Add(writer.Ended);
        field.Owner.SetActive(false);
        return writer;
    }

    /// <summary>Opens over a row's second line with the words written so far, all selected, and takes the keyboard.</summary>
    public void Open(StandingRow row, StandingRule rule, bool byKeys)
    {
        ArgumentNullException.ThrowIfNull(row);
        ArgumentNullException.ThrowIfNull(rule);
        if (IsWriting(rule.Draw))
        {
            return;
        }

        UiInput.EndEdit();
        draw = rule.Draw;
        giveBack = byKeys ? row.Pick : null;
        Place(input.Owner.GetComponent<UiRect>()!, row.Top + StandingRow.LineHeight);
        input.Fill(rule.Written);
        input.Owner.SetActive(true);
        UiInput.Focus(input);
        Changed = true;
        if (InputMethod.PadLeads)
        {
            ScreenKeyboard.InScene?.Open();
        }
    }

    private void Ended()
    {
        var card = draw;
        (draw, Changed) = (-1, true);
        input.Owner.SetActive(false);
        if (input.EndKey != Key.Escape)
        {
            written(card, input.Text);
        }

        if (giveBack is { } row && input.EndKey is Key.Enter or Key.Escape)
        {
            UiFocus.Focus(row);
        }

        giveBack = null;
    }

    private static void Place(UiRect r, float top)
    {
        r.AnchorMin = Vector2.Zero;
        r.AnchorMax = new Vector2(1f, 0f);
        r.OffsetMin = new Vector2(Side, top);
        r.OffsetMax = new Vector2(-Side, top + Height);
    }
}
