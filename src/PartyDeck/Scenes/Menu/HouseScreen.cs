/*
 * Build makes the hidden list screen and stores its widgets in the HouseControls it is given,
 * whose methods answer the buttons. It makes a fixed number of blank rows through Row, and a row
 * reports only its place on the page. A HouseKeys component on the screen refreshes the controls
 * on its updates and passes on the arrow and page keys. The editor hides this screen through the
 * controls when it opens, so they must be given the screen here.
 */
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes.Kit;

namespace PartyDeck.Scenes.Menu;

/// <summary>
/// The house rules screen, opened from the mode screen: the group's own sets of the chosen edition, a page at a
/// time, what can be done with the one picked out (play, edit, copy, export, delete), a new set from a mode, a
/// line for what an export or import said, and the way back to the modes. In a tall window the list grows.
/// </summary>
internal static class HouseScreen
{
    public const string Title = "House rules";
    public const string Back = "\u2039  Modes";
    public const string NewSet = "New set";
    public const string Empty = "No house rules yet. Start a set from one of the modes with New set, or drop a .partydeck-rules.json file on the window.";

    /// <summary>
    /// The order is shared with the callbacks in Build, which pairs caption and callback by index;
    /// a new action needs an entry in both, at the same place. The first one gets the gold button.
    /// </summary>
    public static readonly string[] Actions = ["Play", "Edit", "Copy", "Export", "Delete"];

    public const int RowsPerPage = 6;

    private const float ListTop = 100f;
    /// <summary>
    /// A row's height of 50 plus a gap of 6. Six rows take 336 units, so at the design height the
    /// list runs from 100 to 436, clear of the actions at 474.
    /// </summary>
    private const float RowStep = 56f;
    private const float RowHeight = 50f;
    private const float ActionsTop = 474f;

    public static SceneObject Build(SceneObject frame, HouseControls controls)
    {
        var screen = UiKit.AtTall(frame, "House Screen", 20f, 96f, 760f, ModeScreen.DesignHeight, MenuFrame.DesignHeight, 0f, 1f);
        UiKit.Sheet(screen);
        UiKit.LabelAt(screen, "House Title", Title, 20f, 10f, 720f, 48f, 34f, FontFace.Display);
        controls.Hint = UiKit.Line(UiKit.At(screen, "House Hint", 20f, 62f, 720f, 26f), "", 16f, 11f, align: TextAlign.Center);
        controls.Hint.Color = Theme.Muted;

        var list = UiKit.AtTall(screen, "House List", 20f, ListTop, 720f, RowStep * RowsPerPage, ModeScreen.DesignHeight, 0f, 1f);
        // Fills the same area as the rows and is made before them.
        controls.EmptyLine = UiKit.Label(UiKit.Fill(list, "House Empty"), Empty, 19f);
        controls.EmptyLine.Color = Theme.Muted;
        for (var i = 0; i < RowsPerPage; i++)
        {
            controls.Rows.Add(Row(list, controls, i));
        }

        // The two buttons and the number fill the 180 units exactly: 44 + 4 + 84 + 4 + 44. The
        // right edge falls at 740, in line with the list's.
        var paging = UiKit.AtTall(screen, "House Paging", 560f, 62f, 180f, 30f, ModeScreen.DesignHeight, 0f, 0f);
        controls.Previous = UiKit.GlassButton(paging, "House Previous", "\u2039", 0f, 0f, 44f, 30f, 22f);
        controls.Previous.Then(() => controls.Turn(-1));
        controls.PageNumber = UiKit.Label(UiKit.At(paging, "House Page", 48f, 0f, 84f, 30f), "", 16f, FontFace.Bold);
        controls.Next = UiKit.GlassButton(paging, "House Next", "\u203a", 136f, 0f, 44f, 30f, 22f);
        controls.Next.Then(() => controls.Turn(1));

        var actions = UiKit.AtTall(screen, "House Actions", 20f, ActionsTop, 720f, 44f, ModeScreen.DesignHeight, 1f, 0f);
        // Same order as Actions, since the loop below attaches runs[i] to the button captioned
        // Actions[i].
        Action[] runs = [controls.Play, controls.Edit, controls.Copy, controls.Export, controls.AskDelete];
        for (var i = 0; i < Actions.Length; i++)
        {
            var button = i == 0
                ? UiKit.GoldButton(actions, "House " + Actions[i], Actions[i], i * 146f, 0f, 136f, 44f, 20f)
                : UiKit.GlassButton(actions, "House " + Actions[i], Actions[i], i * 146f, 0f, 136f, 44f, 20f);
            // Buttons are 136 wide in steps of 146, so the fifth runs from 584 to 720 and ends
            // flush with the row.
            button.Then(runs[i]);
            controls.ActionButtons.Add(button);
        }

        var message = UiKit.AtTall(screen, "House Message", 20f, 524f, 720f, 28f, ModeScreen.DesignHeight, 1f, 0f);
        controls.Message = UiKit.Label(message, "", 15f, align: TextAlign.Center);
        // Lets a long message shrink from 15 down to 10 to fit its single 28 unit band between the
        // actions and the foot.
        controls.Message.MinFontSize = 10f;
        controls.Message.Color = Theme.Muted;

        var back = UiKit.ButtonOn(UiKit.AtTall(screen, "House Back", 20f, ModeScreen.FootTop, 170f, 44f, ModeScreen.DesignHeight, 1f, 0f),
            Back, 44f, 20f, Theme.GlassButton);
        back.Shortcut = Key.Escape;
        back.Then(controls.Back);
        controls.BackButton = back;

        var create = UiKit.ButtonOn(UiKit.AtTall(screen, "House New", 570f, ModeScreen.FootTop, 170f, 44f, ModeScreen.DesignHeight, 1f, 0f),
            NewSet, 44f, 20f, Theme.GoldButton);
        create.Then(controls.AskBase);
        controls.NewButton = create;

        screen.AddComponent<HouseKeys>().Controls = controls;
        screen.SetActive(false);
        controls.Screen = screen;
        return screen;
    }

    private static HouseRow Row(SceneObject list, HouseControls controls, int i)
    {
        // Row is given the filled share of each step, 50 / 56 or about 0.89, and not a height, so
        // the gaps keep their proportion when the list grows.
        var row = UiKit.Row(list, "House Row " + (i + 1), i, RowsPerPage, RowHeight / RowStep, 0f, 720f);
        UiKit.Tile(row, Theme.Glass.WithAlpha(0.05f), Theme.ControlRadius);
        var button = UiKit.Clickable(row, Theme.RowButton);
        // Here i is a parameter, so each row's lambda holds its own value, and no copy is needed
        // as it would be inside the loop. It is the place on the page, 0 to 5, not a place among
        // all the sets.
        button.Then(() => controls.Pick(i));
        // The two lines share a taller row's extra height equally: with 20 units more, the name
        // grows by 10, and the detail moves down 10 and grows by 10.
        var name = UiKit.Line(UiKit.AtTall(row, "Set Name", 18f, 4f, 684f, 24f, RowHeight, 0f, 0.5f), "", 22f, 14f, FontFace.Bold);
        var detail = UiKit.Line(UiKit.AtTall(row, "Set Detail", 18f, 28f, 684f, 18f, RowHeight, 0.5f, 0.5f), "", 15f, 11f);
        detail.Color = Theme.Muted;
        return new HouseRow(row, button, name, detail);
    }
}
