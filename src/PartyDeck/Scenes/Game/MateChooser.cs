using System.Numerics;
using PartyDeck.Flow;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes.Kit;
using PartyDeck.State;

namespace PartyDeck.Scenes.Game;

/// <summary>
/// The small list that drops from a mate's row "At the table": the other players' names as buttons, in their
/// seats' colours, "No mate" once one is picked, and Cancel (Esc). It is no dialog: the tap gate stays open,
/// time runs, and a press anywhere else puts it away and plays on. Tab, the arrow keys and the controller's
/// cross walk its buttons; opened by the keys, it takes the focus ring and gives it back to its row.
/// </summary>
internal sealed class MateChooser
{
    private const float Padding = 8f;
    private const float HeadingHeight = 26f;
    private const float ButtonHeight = 30f;
    private const float Gap = 4f;

    /// <summary>How far under its row the chooser stands, clear of the row's frame.</summary>
    private const float Drop = 3f;

    /// <summary>From the panel's sides, a little wider than the rows' texts.</summary>
    private const float Side = 8f;

    private readonly SceneObject box;
    private readonly UiRect place;
    private readonly TextLabel heading;
    private readonly List<(Button Button, TextLabel Caption)> names = [];
    private readonly List<int> seats = [];
    private readonly Button noMate;
    private readonly Button cancel;
    private readonly Action<int, int?> picked;
    private Button? giveBack;

    private MateChooser(SceneObject box, TextLabel heading, Button noMate, Button cancel, Action<int, int?> picked)
    {
        (this.box, this.heading, this.noMate, this.cancel, this.picked) = (box, heading, noMate, cancel, picked);
        place = box.GetComponent<UiRect>()!;
    }

    public bool IsOpen => box.ActiveSelf;

    /// <summary>The card of the history whose mate is being picked.</summary>
    public int Draw { get; private set; } = -1;

    /// <summary>Builds the chooser, put away, into the panel: <paramref name="picked"/> is given the card and the seat picked (null: no mate).</summary>
    public static MateChooser Build(SceneObject panel, Action<int, int?> picked)
    {
        var box = UiKit.Panel(panel, "Mate Chooser", static r => Place(r, 0f, 0f), Theme.SolidSheet, blocks: true);
        box.AddComponent<TabGroup>();
        var heading = UiKit.Line(UiKit.Element(box, "Mate Heading", static r => Line(r, Padding, HeadingHeight - 4f)), "", 14f, 10f,
            FontFace.Bold);
        heading.Color = Theme.Gold;
        // In the order Tab walks them: the names, then the way out.
        var nameButtons = Enumerable.Range(0, PreferenceKeys.MaxPlayers - 1).Select(i => ChooserButton(box, "Mate " + (i + 1))).ToList();
        var noMate = ChooserButton(box, GameTexts.NoMate);
        var cancel = ChooserButton(box, GameTexts.CancelButton);
        cancel.Shortcut = Key.Escape;
        var chooser = new MateChooser(box, heading, noMate, cancel, picked);
        for (var i = 0; i < nameButtons.Count; i++)
        {
            var slot = i;
            nameButtons[i].Then(() => chooser.Pick(chooser.seats[slot]));
            chooser.names.Add((nameButtons[i], nameButtons[i].Owner.GetComponentInChildren<TextLabel>()!));
        }

        noMate.Then(() => chooser.Pick(null));
        cancel.Then(chooser.Close);
        box.SetActive(false);
        return chooser;
    }

    /// <summary>
    /// Opens under a row (over it, where the window's foot leaves too little room below), with the seats to pick
    /// from; the mate picked so far stands out. Opened by the keys, the focus ring goes to it (or the first name)
    /// and back to the row at the end. The row's top and foot are heights in the panel, with the room the window
    /// shows above and below them.
    /// </summary>
    public void Open(StandingRule rule, string drawer, IEnumerable<(int Seat, string Name)> offered, (float Top, float Bottom, float Above, float Below) row,
        Button? keysFrom)
    {
        ArgumentNullException.ThrowIfNull(rule);
        Draw = rule.Draw;
        giveBack = keysFrom;
        heading.Text = GameTexts.MateFor(drawer);
        seats.Clear();
        var y = Padding + HeadingHeight;
        Button? current = null;
        foreach (var (seat, name) in offered.Take(names.Count))
        {
            var (button, caption) = names[seats.Count];
            seats.Add(seat);
            caption.Text = Bidi.Isolate(name);
            UiKit.Restyle(button, rule.Mate == seat ? PickedLook : Theme.GlassButton);
            caption.Color = GameManager.SeatColour(GameManager.SeatColourCodes[seat]);
            y = Stack(button, y);
            current = rule.Mate == seat ? button : current;
        }

        for (var i = seats.Count; i < names.Count; i++)
        {
            names[i].Button.Owner.SetActive(false);
        }

        noMate.Owner.SetActive(rule.Mate != null);
        if (rule.Mate != null)
        {
            y = Stack(noMate, y);
        }

        y = Stack(cancel, y);
        var height = y + Padding - Gap;
        var below = height + Drop <= row.Below || row.Below >= row.Above;
        Place(place, below ? row.Bottom + Drop : row.Top - height - Drop, height);
        box.SetActive(true);
        if (keysFrom != null)
        {
            UiFocus.Focus(current ?? names[0].Button);
        }
    }

    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }

        box.SetActive(false);
        Draw = -1;
        if (giveBack is { } row)
        {
            UiFocus.Focus(row);
        }

        giveBack = null;
    }

    /// <summary>Up and Down: the focus ring to the next button, round from the last to the first.</summary>
    public void Step(int step)
    {
        var shown = Buttons().ToList();
        var at = UiFocus.Focused is { } focused ? shown.IndexOf(focused) : -1;
        var next = at < 0 ? (step > 0 ? 0 : shown.Count - 1) : (((at + step) % shown.Count) + shown.Count) % shown.Count;
        UiFocus.Focus(shown[next]);
    }

    /// <summary>A press that lands neither on the chooser nor on a row that offers a pick (which opens its own) puts it away.</summary>
    public void CloseOnAPressElsewhere(IEnumerable<Button> offers)
    {
        var at = Pointer.Position;
        if (!place.Rect.Contains(at) && !offers.Any(b => b.Owner.GetComponent<UiRect>()!.Rect.Contains(at)))
        {
            giveBack = null;
            Close();
        }
    }

    private static readonly ButtonLook PickedLook = Theme.GlassButton with { Face = Theme.Picked };

    private IEnumerable<Button> Buttons() =>
        names.Select(static n => n.Button).Append(noMate).Append(cancel).Where(static b => b.Owner.ActiveSelf);

    private void Pick(int? seat)
    {
        var draw = Draw;
        Close();
        picked(draw, seat);
    }

    private float Stack(Button button, float y)
    {
        button.Owner.SetActive(true);
        Line(button.Owner.GetComponent<UiRect>()!, y, ButtonHeight);
        return y + ButtonHeight + Gap;
    }

    private static Button ChooserButton(SceneObject box, string caption) =>
        UiKit.ButtonOn(UiKit.Element(box, caption, static r => Line(r, 0f, ButtonHeight)), caption, ButtonHeight, 16f, Theme.GlassButton);

    private static void Place(UiRect r, float top, float height)
    {
        r.AnchorMin = Vector2.Zero;
        r.AnchorMax = new Vector2(1f, 0f);
        r.OffsetMin = new Vector2(Side, top);
        r.OffsetMax = new Vector2(-Side, top + height);
    }

    private static void Line(UiRect r, float top, float height)
    {
        r.AnchorMin = Vector2.Zero;
        r.AnchorMax = new Vector2(1f, 0f);
        r.OffsetMin = new Vector2(Padding, top);
        r.OffsetMax = new Vector2(-Padding, top + height);
    }
}
