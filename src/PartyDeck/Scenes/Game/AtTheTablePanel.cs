using System.Numerics;
using PartyDeck.Flow;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes.Kit;

namespace PartyDeck.Scenes.Game;

/// <summary>
/// "At the table": a small panel under the player panel that lists the rules going on (the masters, the mates,
/// the held cards, what lasts from now on, the kings' rules) with the player who drew each, in their seat's
/// colour, so "who is the Question Master?" is answered from the screen. A mate's row offers to pick the mate
/// and a king's row to write the rule down; neither asks, and play goes on around them. It is written again
/// only when the history changes, shows only when something stands, and lets presses through to the table
/// under it but for the rows that offer a pick.
/// </summary>
internal sealed class AtTheTablePanel : Component
{
    public const int Rows = 6;

    private const float Width = 250f;
    private const float CaptionHeight = 28f;

    /// <summary>Room under the last row, to the panel's edge.</summary>
    private const float Foot = 6f;

    private readonly List<StandingRow> rows = [];
    private readonly List<StandingRule> shown = [];
    private SceneObject? panel;
    private UiRect? place;
    private float top;
    private TextLabel? more;
    private MateChooser? chooser;
    private RuleWriter? writer;
    private int shownVersion = -1;
    private int shownWidth;
    private int shownHeight;
    private float sizedWidth = -1f;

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

        // Beside the card before the camera, in a squarer window, the panel narrows as the player panel does.
        panel.AddComponent(new BesideTheCard { OnLeft = true, DesignWidth = Width });
        UiKit.Label(panel, "At The Table Caption", static r => Line(r, 8f, 18f), GameTexts.AtTheTableCaption, 13f, FontFace.Bold,
            TextAlign.Left, Theme.Gold);
        for (var i = 0; i < Rows; i++)
        {
            var row = StandingRow.Build(panel, i);
            row.Pick.Then(() => Picked(row));
            rows.Add(row);
        }

        more = UiKit.Line(UiKit.Element(panel, "More Standing", static r => Line(r, 0f, StandingRow.LineHeight - 2f)), "", 13f, 10f);
        more.Color = Theme.Muted;

        // Made after the rows, so they stand over them.
        writer = RuleWriter.Build(panel, WordsWritten);
        chooser = MateChooser.Build(panel, MatePicked);
        panel.SetActive(false);
        return this;
    }

    /// <summary>The row buttons that offer a pick now, top to bottom: where the arrow keys walk.</summary>
    internal IEnumerable<Button> Offers => rows.Where(static r => r.Pick.Owner.ActiveInHierarchy).Select(static r => r.Pick);

    internal MateChooser? Chooser => chooser;

    /// <summary>Whether a button is a row's pick on show now; looked at every frame a button has the ring, so without a list.</summary>
    internal bool IsOffer(Button button)
    {
        foreach (var row in rows)
        {
            if (row.Pick == button && button.Owner.ActiveInHierarchy)
            {
                return true;
            }
        }

        return false;
    }

    protected override void OnUpdate()
    {
        if (history == null || panel == null || chooser == null || writer == null)
        {
            return;
        }

        if (chooser.IsOpen && Pointer.GetButtonDown(0))
        {
            chooser.CloseOnAPressElsewhere(Offers);
        }

        if (history.Version != shownVersion || writer.Changed || Screen.Width != shownWidth || Screen.Height != shownHeight)
        {
            Show(history);
        }

        // The panel's width is BesideTheCard's, which may settle a frame after the rows change.
        if (place!.OffsetMax.X - place.OffsetMin.X != sizedWidth)
        {
            ShareTitleSize();
        }

        AtTheTableKeys.Walk(this);
    }

    private void Show(DrawHistory drawn)
    {
        (shownVersion, shownWidth, shownHeight) = (drawn.Version, Screen.Width, Screen.Height);
        var standing = AtTheTable.From(drawn.Draws);
        panel!.SetActive(standing.Count > 0);

        // The newest rules matter most: when there are more than fit, the oldest give way. In a tall window the
        // card before the camera stands under the panel, so the panel keeps to the room above it; a rule whose
        // words are being typed stays.
        var first = Math.Max(0, standing.Count - Rows);
        var room = RoomAboveTheCard();
        while (first < standing.Count - 1 && !writer!.IsWriting(standing[first].Draw) && HeightFrom(standing, first, drawn.Players) > room)
        {
            first++;
        }

        shown.Clear();
        shown.AddRange(standing.Skip(first));
        var y = CaptionHeight;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            row.Row.SetActive(i < shown.Count);
            if (i < shown.Count)
            {
                y += row.Show(shown[i], drawn.roster, writer!.IsWriting(shown[i].Draw), y);
            }
        }

        more!.Text = first > 0 ? GameTexts.MoreStanding(first) : "";
        more.Owner.SetActive(first > 0);
        Line(more.Owner.GetComponent<UiRect>()!, y, StandingRow.LineHeight - 2f);
        if (first > 0)
        {
            y += StandingRow.LineHeight;
        }

        writer!.Changed = false;
        sizedWidth = -1f;

        // The panel as tall as the rows it shows; its width is BesideTheCard's to fit.
        place!.OffsetMax = place.OffsetMax with { Y = top + y + Foot };
        if (chooser!.IsOpen && !shown.Any(s => s.Draw == chooser.Draw && s.TakesAMate(drawn.Players)))
        {
            chooser.Close();
        }
    }

    /// <summary>
    /// Gives the shown titles the size the longest of them fits at, so the rows read as one list; a row that names
    /// a mate has less of its line for the title, and shares only with rows like it, not pulling the rest down.
    /// </summary>
    private void ShareTitleSize()
    {
        sizedWidth = place!.OffsetMax.X - place.OffsetMin.X;
        var (single, paired) = (StandingRow.TitleSize, StandingRow.TitleSize);
        for (var i = 0; i < shown.Count && i < rows.Count; i++)
        {
            var fit = rows[i].TitleFitIn(sizedWidth);
            (single, paired) = rows[i].Paired ? (single, MathF.Min(paired, fit)) : (MathF.Min(single, fit), paired);
        }

        foreach (var row in rows)
        {
            row.Title.FontSize = row.Paired ? paired : single;
        }
    }

    /// <summary>A row's pick was pressed: a mate's row opens the chooser under it, a king's row the field over its words.</summary>
    private void Picked(StandingRow row)
    {
        if (history == null || row.Rule is not { } rule || chooser == null || writer == null)
        {
            return;
        }

        var byKeys = UiFocus.Focused == row.Pick;
        if (rule.TakesWords)
        {
            chooser.Close();
            writer.Open(row, rule, byKeys);
            return;
        }

        if (chooser.IsOpen && chooser.Draw == rule.Draw)
        {
            chooser.Close();
            return;
        }

        var roster = history.roster;
        var seats = Enumerable.Range(0, history.Players).Where(s => s != rule.Seat).Select(s => (s, roster.SeatName(s)));
        chooser.Open(rule, roster.SeatName(rule.Seat), seats, (row.Top, row.Bottom, place!.OffsetMin.Y + row.Top - Theme.Margin, RoomBelow(row.Bottom)), byKeys ? row.Pick : null);
    }

    /// <summary>How tall the panel is showing the rules from one on: the caption, their rows, and the line that counts the rest.</summary>
    private float HeightFrom(List<StandingRule> standing, int first, int players)
    {
        var height = CaptionHeight + (first > 0 ? StandingRow.LineHeight : 0f) + Foot;
        for (var i = first; i < standing.Count; i++)
        {
            height += StandingRow.HeightOf(standing[i], players, writer!.IsWriting(standing[i].Draw));
        }

        return height;
    }

    /// <summary>
    /// Canvas units between the panel's top and the card before the camera where that card lies under the panel's
    /// column, too close to the window's edge for the panel to narrow beside it; elsewhere no limit.
    /// </summary>
    private float RoomAboveTheCard()
    {
        if (Camera.Main is not { } camera || panel?.Parent?.GetComponent<Canvas>() is not { } canvas)
        {
            return float.MaxValue;
        }

        var card = BesideTheCard.CardUp(camera, Screen.Width, Screen.Height);
        var scale = canvas.ScaleFor(Screen.Width, Screen.Height);
        var beside = (card.X / scale) - Theme.Margin - BesideTheCard.Gap;
        return card.Height <= 0f || beside >= BesideTheCard.MinWidth ? float.MaxValue : (card.Y / scale) - BesideTheCard.Gap - top;
    }

    /// <summary>Canvas units the window shows below a height in the panel.</summary>
    private float RoomBelow(float height)
    {
        var scale = panel?.Parent?.GetComponent<Canvas>()?.ScaleFor(Screen.Width, Screen.Height) ?? 1f;
        return (Screen.Height / scale) - place!.OffsetMin.Y - height - Theme.Margin;
    }

    private void MatePicked(int draw, int? mate) => history?.PickMate(draw, mate);

    private void WordsWritten(int draw, string words) => history?.Write(draw, words);

    private static void Line(UiRect r, float top, float height)
    {
        r.AnchorMin = Vector2.Zero;
        r.AnchorMax = new Vector2(1f, 0f);
        r.OffsetMin = new Vector2(StandingRow.Inset, top);
        r.OffsetMax = new Vector2(-StandingRow.Inset, top + height);
    }
}
