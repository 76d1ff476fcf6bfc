using System.Numerics;
using PartyDeck.Flow;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes.Kit;
using PartyDeck.State;

namespace PartyDeck.Scenes.Game;

/// <summary>
/// One row of "At the table": the rule's title and who drew it on a line, and under a mate's or a king's rule a
/// second line that offers the pick ("Pick a mate", "Write the rule") or shows the words written. Such a row is
/// a button as a whole, so a mate picked can be changed and words written again; any other row takes no press.
/// </summary>
internal sealed class StandingRow
{
    public const float LineHeight = 24f;

    /// <summary>The rule's title at its full size, and the least it shrinks to in a narrow panel.</summary>
    public const float TitleSize = 15f;
    public const float TitleMinSize = 9f;

    /// <summary>From the panel's sides to the rows' texts.</summary>
    public const float Inset = 14f;
    private const float OfferHeight = 20f;

    /// <summary>Between the rule's title and the name of who drew it.</summary>
    private const float TitleGap = 4f;

    /// <summary>How far a row's button reaches past its texts on either side, so its hover and focus ring frame them.</summary>
    private const float PickMargin = 6f;
    private const float WordsHeight = 36f;

    /// <summary>Room under the line for the field the words are written in.</summary>
    private const float WritingHeight = 32f;

    /// <summary>The share of the line the rule's title takes; the name of who drew it has the rest, however narrow the panel.</summary>
    private const float RuleShare = 0.62f;

    /// <summary>Two names take more: "Ann &amp; Ben" beside "Mate".</summary>
    private const float PairedRuleShare = 0.4f;

    private readonly UiRect place;
    private readonly UiRect titlePlace;
    private readonly UiRect whoPlace;

    private StandingRow(SceneObject row, Button pick, TextLabel title, TextLabel who, TextLabel offer)
    {
        (Row, Pick, Title, Who, Offer) = (row, pick, title, who, offer);
        place = row.GetComponent<UiRect>()!;
        titlePlace = title.Owner.GetComponent<UiRect>()!;
        whoPlace = who.Owner.GetComponent<UiRect>()!;
    }

    public SceneObject Row { get; }

    public Button Pick { get; }

    public TextLabel Title { get; }

    public TextLabel Who { get; }

    public TextLabel Offer { get; }

    /// <summary>The rule the row shows now.</summary>
    public StandingRule? Rule { get; private set; }

    /// <summary>Whether the row names a mate beside who drew it, which leaves its title less of the line.</summary>
    public bool Paired { get; private set; }

    /// <summary>The row's top and its foot in the panel, in canvas units from the panel's top.</summary>
    public float Top => place.OffsetMin.Y;

    public float Bottom => place.OffsetMax.Y;

    public static StandingRow Build(SceneObject panel, int index)
    {
        var row = UiKit.Element(panel, "Standing " + (index + 1), static r => Place(r, 0f, LineHeight));

        // Made first, so the row's texts are drawn over its hover.
        var pick = UiKit.Clickable(UiKit.Element(row, "Pick", static r => r.Stretch(Vector2.Zero, Vector2.One, -PickMargin, 0f, -PickMargin, 0f)),
            Theme.RowButton);
        pick.CornerRadius = 8f;
        var title = UiKit.Line(UiKit.Element(row, "Rule", static r => PlaceTitle(r, RuleShare)), "", TitleSize, TitleMinSize, FontFace.Bold);
        var who = UiKit.Line(UiKit.Element(row, "Who", static r => PlaceWho(r, RuleShare)), "", 15f, 9f, FontFace.Bold, TextAlign.Right);
        var offer = UiKit.Label(UiKit.Element(row, "Offer", static r => r.Stretch(Vector2.Zero, Vector2.One, 10f, LineHeight - 2f, 4f, 2f)),
            "", 14f, FontFace.Bold, TextAlign.Left);
        offer.MinFontSize = 10f;
        return new StandingRow(row, pick, title, who, offer);
    }

    /// <summary>Shows a rule at a height in the panel; how tall the row then is.</summary>
    public float Show(StandingRule rule, Roster roster, bool writing, float top)
    {
        Rule = rule;
        var players = roster.Count;
        var named = players > 0;
        var paired = rule.Mate is { } mate && named;
        Title.Text = rule.Rule.Title;
        Who.Text = paired ? GameTexts.Mates(roster.SeatName(rule.Seat), roster.SeatName(rule.Mate!.Value))
            : named ? Bidi.Isolate(roster.NameOf(rule.Seat)) : GameTexts.KindOf(rule.Rule.Lasting);
        Who.Color = named ? GameManager.SeatColour(GameManager.SeatColourCodes[rule.Seat]) : Theme.Muted;
        Paired = paired;
        var share = paired ? PairedRuleShare : RuleShare;
        PlaceTitle(titlePlace, share);
        PlaceWho(whoPlace, share);

        var offers = rule.TakesAMate(players) || rule.TakesWords;
        Pick.Owner.SetActive(offers);
        var (offer, words) = rule.TakesWords
            ? (rule.Written.Length > 0 ? GameTexts.Written(rule.Written) : GameTexts.WriteTheRule, rule.Written.Length > 0)
            : (rule.TakesAMate(players) && !paired ? GameTexts.PickAMate : "", false);
        Offer.Text = offer;
        Offer.Owner.SetActive(offer.Length > 0 && !writing);
        Offer.Wrap = words;
        Offer.Face = words ? FontFace.Regular : FontFace.Bold;
        Offer.Color = words ? Theme.Text : Theme.Gold;
        var height = HeightOf(rule, players, writing);
        Place(place, top, height);
        return height;
    }

    /// <summary>
    /// The size, in canvas units, at which the shown rule's title fits its line in a panel this wide: rows laid
    /// out alike then share the smallest, so that one long title does not stand smaller than the rest.
    /// </summary>
    public float TitleFitIn(float panelWidth)
    {
        var box = ((panelWidth - (2f * Inset)) * (Paired ? PairedRuleShare : RuleShare)) - TitleGap;
        return LabelSetting.Layout(Title.Text, Title.Face, TitleSize, TitleMinSize, Title.LineSpacing, false, box, LineHeight - 2f).Size;
    }

    /// <summary>How tall a row showing this rule is: its line, and under it the offer, the words or the field being typed in.</summary>
    public static float HeightOf(StandingRule rule, int players, bool writing)
    {
        var paired = rule.Mate != null && players > 0;
        var under = writing ? WritingHeight
            : rule.TakesWords ? (rule.Written.Length > 0 ? WordsHeight : OfferHeight)
            : rule.TakesAMate(players) && !paired ? OfferHeight
            : 0f;
        return LineHeight + under;
    }

    private static void Place(UiRect r, float top, float height)
    {
        r.AnchorMin = Vector2.Zero;
        r.AnchorMax = new Vector2(1f, 0f);
        r.OffsetMin = new Vector2(Inset, top);
        r.OffsetMax = new Vector2(-Inset, top + height);
    }

    private static void PlaceTitle(UiRect r, float share)
    {
        r.AnchorMin = Vector2.Zero;
        r.AnchorMax = new Vector2(share, 0f);
        r.OffsetMin = Vector2.Zero;
        r.OffsetMax = new Vector2(-TitleGap, LineHeight - 2f);
    }

    private static void PlaceWho(UiRect r, float share)
    {
        r.AnchorMin = new Vector2(share, 0f);
        r.AnchorMax = new Vector2(1f, 0f);
        r.OffsetMin = new Vector2(4f, 0f);
        r.OffsetMax = new Vector2(0f, LineHeight - 2f);
    }
}
