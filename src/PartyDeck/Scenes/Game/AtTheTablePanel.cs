using System.Numerics;
using PartyDeck.Flow;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Ui;
using PartyDeck.Rules;
using PartyDeck.Scenes.Kit;

namespace PartyDeck.Scenes.Game;

/// <summary>
/// "At the table": a small panel under the player panel that lists the rules going on (the masters, the mates,
/// the held cards, what lasts from now on, the kings' rules) with the player who drew each, in their seat's
/// colour, so "who is the Question Master?" is answered from the screen. It is written again only when the
/// history changes, shows only when something stands, and lets presses through to the table under it.
/// </summary>
internal sealed class AtTheTablePanel : Component
{
    public const int Rows = 6;

    private const float Width = 250f;
    private const float CaptionHeight = 28f;
    private const float RowHeight = 24f;
    private const float Inset = 14f;
    /// <summary>The share of a row the rule's title takes; the name of who drew it has the rest, however narrow the panel.</summary>
    private const float RuleShare = 0.62f;

    private readonly List<(SceneObject Row, TextLabel Title, TextLabel Who)> rows = [];
    private SceneObject? panel;
    private UiRect? place;
    private float top;
    private TextLabel? more;
    private int shownVersion = -1;

    public DrawHistory? history;

    /// <summary>Lays the panel out on the canvas, below the player panel's place.</summary>
    public AtTheTablePanel Into(SceneObject canvas, float top)
    {
        this.top = top;
        panel = UiKit.Panel(canvas, "At The Table", r =>
        {
            r.AnchorMin = Vector2.Zero;
            r.AnchorMax = Vector2.Zero;
        }, Theme.Sheet);
        place = panel.GetComponent<UiRect>();
        place!.OffsetMin = new Vector2(Theme.Margin, top);
        place.OffsetMax = new Vector2(Theme.Margin + Width, top);
        Fit(Rows, more: true);

        // Beside the card before the camera, in a squarer window, the panel narrows as the player panel does.
        panel.AddComponent(new BesideTheCard { OnLeft = true, DesignWidth = Width });
        UiKit.Label(panel, "At The Table Caption", static r => Line(r, 8f, 18f), GameTexts.AtTheTableCaption, 13f, FontFace.Bold,
            TextAlign.Left, Theme.Gold);
        for (var i = 0; i < Rows; i++)
        {
            var top1 = CaptionHeight + (i * RowHeight);
            var row = UiKit.Element(panel, "Standing " + (i + 1), r => Line(r, top1, RowHeight - 2f));
            var title = UiKit.Line(UiKit.Element(row, "Rule", static r => r.Stretch(Vector2.Zero, new Vector2(RuleShare, 1f), 0f, 0f, 4f, 0f)),
                "", 15f, 9f, FontFace.Bold);
            var who = UiKit.Line(UiKit.Element(row, "Who", static r => r.Stretch(new Vector2(RuleShare, 0f), Vector2.One, 4f, 0f, 0f, 0f)),
                "", 15f, 9f, FontFace.Bold, TextAlign.Right);
            rows.Add((row, title, who));
        }

        var last = CaptionHeight + (Rows * RowHeight);
        more = UiKit.Line(UiKit.Element(panel, "More Standing", r => Line(r, last, RowHeight - 2f)), "", 13f, 10f);
        more.Color = Theme.Muted;
        panel.SetActive(false);
        return this;
    }

    protected override void OnUpdate()
    {
        if (history == null || panel == null || history.Version == shownVersion)
        {
            return;
        }

        shownVersion = history.Version;
        var standing = AtTheTable.From(history.Draws);
        panel.SetActive(standing.Count > 0);

        // The newest rules matter most: when there are more than fit, the oldest give way.
        var first = Math.Max(0, standing.Count - Rows);
        for (var i = 0; i < rows.Count; i++)
        {
            var (row, title, who) = rows[i];
            var index = first + i;
            row.SetActive(index < standing.Count);
            if (index < standing.Count)
            {
                var rule = standing[index];
                title.Text = rule.Rule.Title;
                who.Text = history.Players > 0 ? Bidi.Isolate(history.roster.NameOf(rule.Seat)) : GameTexts.KindOf(rule.Rule.Lasting);
                who.Color = history.Players > 0 ? GameManager.SeatColour(GameManager.SeatColourCodes[rule.Seat]) : Theme.Muted;
            }
        }

        more!.Text = first > 0 ? GameTexts.MoreStanding(first) : "";
        Fit(Math.Min(Rows, standing.Count), first > 0);
    }

    /// <summary>The panel as tall as the rows it shows; its width is <see cref="BesideTheCard"/>'s to fit.</summary>
    private void Fit(int shown, bool more)
    {
        if (place == null)
        {
            return;
        }

        var height = CaptionHeight + ((shown + (more ? 1 : 0)) * RowHeight) + 6f;
        place.OffsetMax = place.OffsetMax with { Y = top + height };
    }

    private static void Line(UiRect r, float top, float height)
    {
        r.AnchorMin = Vector2.Zero;
        r.AnchorMax = new Vector2(1f, 0f);
        r.OffsetMin = new Vector2(Inset, top);
        r.OffsetMax = new Vector2(-Inset, top + height);
    }
}
