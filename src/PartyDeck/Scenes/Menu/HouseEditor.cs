/*
 * Build lays out the hidden editor screen once and hands each widget to a HouseEditorControls
 * component, which holds the set and rank being edited and does the work behind the buttons.
 * Presses and name edits reach it through the callbacks attached here, while typing in the two
 * text boxes reaches it through handlers it adds in its own OnStart, so both boxes must be
 * assigned by then. Caption, Box and Counter build the repeated pieces. Opening the editor fills
 * this one screen anew, so nothing is rebuilt when the set or rank changes.
 */
using System.Numerics;
using PartyDeck.Menu;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Ui;
using PartyDeck.Rules;
using PartyDeck.Rules.House;
using PartyDeck.Scenes.Game;
using PartyDeck.Scenes.Kit;

namespace PartyDeck.Scenes.Menu;

/// <summary>
/// The house rules editor: the set's name, a button per rank (a mark on each rank the group changed), the rank's
/// title and body in text boxes (the body set exactly as the card sets it), the card face as it will show beside
/// them, the rank's way back to its original and whether it lasts, and the ways out: done, or play the set.
/// </summary>
internal static class HouseEditor
{
    public const string Done = "\u2039  Done";
    public const string Play = "Play";
    public const string Original = "Back to the original";
    public const string TitleCaption = "Title";
    public const string BodyCaption = "Rule";
    public const string PreviewCaption = "On the card";
    public const string RankHint = "Page Up / Page Down: another rank";
    public const string RankHintByPad = "LB / RB: another rank";

    /// <summary>The lasting button's caption for each kind, in <see cref="LastingKind"/> order.</summary>
    public static readonly string[] Lasting =
        ["Not lasting", "Lasting: all game", "Lasting: held", "Lasting: a master", "Lasting: a mate", "Lasting: a king's rule"];

    /// <summary>
    /// A rank button's width of 51 plus a gap of 4.75. The button at index 12 runs from 689 to 740,
    /// which leaves the same 20 units on the right of the 760 wide screen as on the left.
    /// </summary>
    private const float RankStep = 55.75f;
    private const float PreviewWidth = 220f;

    public static HouseEditorControls Build(SceneObject frame, HouseControls house)
    {
        // The last two numbers are shares of a taller frame's extra height: how far the box moves
        // down and how much it grows. The screen stays at 96 and takes all the growth; at the
        // design height it ends at 704, above the foot band.
        var screen = UiKit.AtTall(frame, "House Editor", 20f, 96f, 760f, ModeScreen.DesignHeight, MenuFrame.DesignHeight, 0f, 1f);
        UiKit.Sheet(screen);
        var controls = screen.AddComponent<HouseEditorControls>();
        controls.House = house;

        var name = UiKit.At(screen, "Set Name Field", 20f, 14f, 400f, 44f);
        controls.NameField = UiKit.Field(name, 22f);
        controls.NameField.MaxLength = HouseText.NameMax;
        // Rename runs when the edit ends, not as each letter is typed, because it may alter the
        // name to keep it apart from another set's and then writes the result back into the field.
        controls.NameField.OnEndEdit.Add(controls.Rename);
        Counter(name, -58f, -12f, inset: true);
        controls.Info = UiKit.Line(UiKit.At(screen, "Set Info", 430f, 14f, 310f, 44f), "", 15f, 11f, align: TextAlign.Right);
        controls.Info.Color = Theme.Muted;

        for (var rank = 0; rank < Ranks.Count; rank++)
        {
            // A copy for each pass, since the lambda captures the variable and not its value. With
            // the loop's own variable, every button would pass Ranks.Count, which ShowRank wraps
            // round to rank 0.
            var at = rank;
            var button = UiKit.GlassButton(screen, "Rank " + RankLabels.Short[rank], RankLabels.Short[rank], 20f + (rank * RankStep), 68f, 51f, 40f, 20f);
            button.Then(() => controls.ShowRank(at));
            var mark = UiKit.Element(button.Owner, "Changed Mark", static r => r.Centered(new Vector2(1f, 0f), new Vector2(10f, 10f), new Vector2(-8f, 8f)));
            UiKit.Tile(mark, Theme.Gold, 5f);
            mark.SetActive(false);
            // Buttons and marks are added in rank order and in step: Paint walks the buttons and
            // uses the same index for the marks and for the set's rules.
            controls.RankButtons.Add(button);
            controls.RankMarks.Add(mark);
        }

        Caption(screen, "Title Caption", TitleCaption, 118f);
        var title = UiKit.AtTall(screen, "Rule Title Box", 20f, 142f, 430f, 48f, ModeScreen.DesignHeight, 0f, 0f);
        // The label's box is the outer 430 by 48 less the padding on both sides: 430 - 2 * 12 =
        // 406 and 48 - 2 * 4 = 40.
        controls.TitleBox = Box(title, new TextLabel { FontSize = 24f, Face = FontFace.Display, Wrap = false, Align = TextAlign.Left },
            new Vector2(406f, 40f), new Vector2(12f, 4f), HouseText.TitleMax, multiline: false);
        // The counter stands above the box, level with the caption, so the title box is passed
        // along to carry the limit.
        Counter(UiKit.At(screen, "Title Counter Place", 330f, 118f, 120f, 22f), 0f, 0f, inset: false, title);

        Caption(screen, "Body Caption", BodyCaption, 198f);
        // The body box alone takes up the extra height of this column: in a screen 100 units
        // taller it is 426 high, and the foot's buttons move down by the same 100.
        var body = UiKit.AtTall(screen, "Rule Body Box", 20f, 222f, 430f, 326f, ModeScreen.DesignHeight, 0f, 1f);
        // Label and layout both come from CardFace at the current reading size, so lines break
        // here where they break on the card. Only the colour is the editor's own.
        var bodyLabel = CardFace.BodyLabel(ReadingSizes.Current);
        bodyLabel.Color = Theme.Text;
        controls.BodyBox = Box(body, bodyLabel, CardFace.BodyLayout(ReadingSizes.Current), new Vector2(6f, 8f), HouseText.BodyMax, multiline: true);
        // Must follow Box, which adds the LayoutBox looked up here.
        body.AddComponent(new FaceTextSize { Label = bodyLabel, Layout = body.GetComponent<LayoutBox>(), Body = true });
        Counter(UiKit.At(screen, "Body Counter Place", 330f, 198f, 120f, 22f), 0f, 0f, inset: false, body);

        var column = UiKit.AtTall(screen, "Preview Column", 470f, 118f, 270f, 430f, ModeScreen.DesignHeight, 0f, 0f);
        var caption = UiKit.Line(UiKit.At(column, "Preview Caption", 44f, 0f, 182f, 22f), PreviewCaption, 15f, 11f, FontFace.Bold, TextAlign.Center);
        caption.Color = Theme.Muted;
        var previous = UiKit.GlassButton(column, "Previous Rank", "\u2039", 0f, -4f, 40f, 28f, 22f);
        previous.Shortcut = Key.PageUp;
        // No bounds check is needed at either end: ShowRank wraps, so -1 becomes the last rank,
        // and one past the last becomes rank 0.
        previous.Then(() => controls.ShowRank(controls.Rank - 1));
        var next = UiKit.GlassButton(column, "Next Rank", "\u203a", 230f, -4f, 40f, 28f, 22f);
        next.Shortcut = Key.PageDown;
        next.Then(() => controls.ShowRank(controls.Rank + 1));
        (controls.PreviewFace, controls.PreviewTitle, controls.PreviewBody) = CardPreview.Build(column, "Card Preview", 25f, 24f, PreviewWidth);
        controls.Original = UiKit.GlassButton(column, "Original Button", Original, 0f, 340f, 270f, 40f, 17f);
        controls.Original.Then(controls.RestoreOriginal);
        // The first caption only holds the place. Paint finds the child named "Caption" and sets
        // it from the rank's lasting kind each time a rank is shown or changed.
        controls.LastingButton = UiKit.GlassButton(column, "Lasting Button", Lasting[0], 0f, 388f, 270f, 40f, 17f);
        controls.LastingButton.Then(controls.NextLasting);

        var hint = UiKit.Line(UiKit.AtTall(screen, "Rank Hint", 200f, 566f, 360f, 24f, ModeScreen.DesignHeight, 1f, 0f), RankHint, 14f, 10f,
            align: TextAlign.Center);
        hint.Color = Theme.Muted;
        LeadText.On(hint, RankHint, RankHintByPad);

        var done = UiKit.ButtonOn(UiKit.AtTall(screen, "Editor Done", 20f, ModeScreen.FootTop, 170f, 44f, ModeScreen.DesignHeight, 1f, 0f),
            Done, 44f, 20f, Theme.GlassButton);
        done.Shortcut = Key.Escape;
        // There is no saving step here, as title and body are kept while they are typed. Done
        // closes the editor, which ends any edit, and opens the list again.
        done.Then(controls.Done);
        controls.DoneButton = done;
        var play = UiKit.ButtonOn(UiKit.AtTall(screen, "Editor Play", 570f, ModeScreen.FootTop, 170f, 44f, ModeScreen.DesignHeight, 1f, 0f),
            Play, 44f, 20f, Theme.GoldButton);
        // Play ends the edit in progress before it starts the set, so a name still being typed is
        // dealt with first.
        play.Then(controls.Play);

        // Hidden until Open activates it; IsOpen reads this same flag, so Close does nothing
        // before then.
        screen.SetActive(false);
        return controls;
    }

    private static void Caption(SceneObject screen, string name, string text, float y)
    {
        var label = UiKit.Line(UiKit.At(screen, name, 20f, y, 300f, 22f), text, 15f, 11f, FontFace.Bold);
        label.Color = Theme.Muted;
    }

    /// <summary>A text box in the field's colours: its label set in a box of its own, a little inside its edge.</summary>
    private static TextArea Box(SceneObject obj, TextLabel label, Vector2 layout, Vector2 padding, int limit, bool multiline)
    {
        obj.AddComponent(label);
        obj.AddComponent(new LayoutBox { Size = layout, Padding = padding });
        // TextTyped passes the box's text to the set as it stands, unlike Rename, which cleans the
        // name first. The length limit and the refused characters are therefore set on the box
        // itself.
        return obj.AddComponent(new TextArea
        {
            MaxLength = limit,
            Multiline = multiline,
            Refuses = HouseText.IsDirectionControl,
            Background = Theme.FieldBackground,
            FocusedBackground = Theme.FieldFocused,
            Accent = Theme.Gold,
            CornerRadius = Theme.ControlRadius,
        });
    }

    /// <summary>
    /// The limit's counter, as a name field shows it: over the end of a one-line field, or in a place of its own
    /// beside a text box, whose limit it then follows.
    /// </summary>
    private static void Counter(SceneObject place, float left, float right, bool inset, SceneObject? box = null)
    {
        var counter = UiKit.Element(place, "Counter", r =>
        {
            // Inset pins both side anchors to the right edge, so offsets of -58 and -12 give a
            // strip 46 wide: 342 to 388 in the 400 wide name field. Otherwise the anchors span the
            // whole place and zero offsets fill it.
            r.AnchorMin = new Vector2(inset ? 1f : 0f, 0f);
            r.AnchorMax = Vector2.One;
            r.OffsetMin = new Vector2(left, 0f);
            r.OffsetMax = new Vector2(right, 0f);
        });
        // The limit belongs on the object that holds the text, which is the place itself for a
        // one-line field and the separate box otherwise.
        var limit = (box ?? place).AddComponent<NameLimit>();
        limit.Inset = inset;
        limit.Counter = UiKit.Line(counter, "", 15f, 11f, FontFace.Bold, TextAlign.Right);
        counter.SetActive(false);
    }
}
