using PartyDeck.Menu;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Ui;
using PartyDeck.Record;
using PartyDeck.Scenes.Kit;
using PartyDeck.State;

namespace PartyDeck.Scenes.Menu;

/// <summary>
/// The player screen: a layout per roster size (0 to 8 names), each with its name rows (a click on a name
/// edits it in place, the × removes it) and, below eight, the input for the next name; at eight, a line that
/// says the table is full; the count; and the way on to the mode screen. In a tall window the rows spread out.
/// </summary>
internal static class PlayerScreen
{
    public const string Title = "Who's playing?";
    public const string EmptyHint = "Add everyone who is playing, in seating order: type a name and press Enter.";
    public const string EmptyHintByPad = "Add everyone who is playing, in seating order: press A to type a name, then Start.";
    public const string TableFull = "The table is full: remove a name to seat someone else.";
    public const string Next = "Choose a game  \u203a";
    public const string ContinueGame = "Continue the game";
    public const int NameLength = 20;

    /// <summary>The screen's height in a frame of the reference height; a taller frame makes it taller.</summary>
    public const float DesignHeight = 608f;

    private const float RowWidth = 460f;
    private const float RowHeight = 44f;
    private const float RowStep = 49f;

    /// <summary>Where the field that edits a name in place lies on its row: over the name, clear of the seat and the ×.</summary>
    private const float EditorLeft = 44f;
    private const float EditorRight = 406f;
    private const float EditorInset = 3f;

    /// <summary>Space above and below a shown name in its row, so that at the design height the box holds 24 units of text.</summary>
    private const float NameInset = 10f;

    /// <summary>Rows the roster has room for: eight names and the input, or the line of a full table, below them.</summary>
    private const float Rows = PreferenceKeys.MaxPlayers + 1;

    /// <summary>Where the buttons along the foot stand.</summary>
    private const float ButtonTop = 550f;
    private const float ButtonHeight = 46f;

    /// <summary>Share of the extra height of a tall window that goes to the roster's rows; the rest opens below them.</summary>
    private const float RosterGrowth = 0.45f;

    public static SceneObject Build(SceneObject frame, PlayerManager players, Action openModeScreen)
    {
        var screen = UiKit.AtTall(frame, "Player Screen", 140f, 96f, 520f, DesignHeight, MenuFrame.DesignHeight, 0f, 1f);
        UiKit.Sheet(screen);

        UiKit.LabelAt(screen, "Player Title", Title, 20f, 14f, 480f, 48f, 34f, FontFace.Display);
        var count = UiKit.LabelAt(screen, "Player Count", "0 Players", 20f, 62f, 480f, 28f, 20f).GetComponent<TextLabel>()!;
        count.Color = Theme.Muted;
        players.playerCount = count;

        var roster = UiKit.AtTall(screen, "Roster", 30f, 104f, RowWidth, RowStep * Rows, DesignHeight, 0f, RosterGrowth);
        var layouts = new SceneObject[PreferenceKeys.MaxPlayers + 1];
        for (var names = 0; names <= PreferenceKeys.MaxPlayers; names++)
        {
            layouts[names] = UiKit.Fill(roster, "Layout " + names);
        }

        var controls = new RosterControls(players, layouts);
        for (var names = 0; names <= PreferenceKeys.MaxPlayers; names++)
        {
            FillLayout(layouts[names], players, controls, names);
        }

        // The last row, which no layout after a removal uses: at most seven names and the input stand above it.
        controls.Notice = RemovalNotice.Build(UiKit.Row(roster, "Removal Notice", PreferenceKeys.MaxPlayers, Rows, RowHeight / RowStep, 0f, RowWidth));
        controls.Notice.undo!.Then(controls.Undo);

        var same = UiKit.Row(roster, "Same Name Note", 1f, Rows, RowHeight / RowStep, 16f, RowWidth - 32f);
        var note = UiKit.Line(same, "", 17f, 11f);
        note.Color = Theme.Muted;
        screen.AddComponent(new SameNameNote { players = players, controls = controls, note = note, rows = Rows, fill = RowHeight / RowStep });
        same.SetActive(false);

        // Made after the layouts, so it lies over the row it opens on.
        var editor = NameField(UiKit.Fill(roster, "Name Editor"));
        editor.OnEndEdit.Add(controls.Edited);
        controls.Editor = new NameEditor(editor, EditorLeft, EditorRight, EditorInset);
        controls.Editor.Close();

        // A game left unfinished is offered beside the way to a new one, and takes the gold.
        var waiting = SavedGames.Waiting;
        var next = waiting == null
            ? UiKit.ButtonOn(UiKit.AtTall(screen, "Mode Screen Button", 110f, ButtonTop, 300f, ButtonHeight, DesignHeight, 1f, 0f), Next,
                ButtonHeight, 23f, Theme.GoldButton)
            : UiKit.ButtonOn(UiKit.AtTall(screen, "Mode Screen Button", 270f, ButtonTop, 230f, ButtonHeight, DesignHeight, 1f, 0f), Next,
                ButtonHeight, 21f, Theme.GlassButton);
        next.Shortcut = Key.Enter;
        next.Then(openModeScreen);
        if (waiting != null)
        {
            ContinueButton(screen, waiting);
        }

        controls.Show(0);
        screen.AddComponent<StoredRoster>().Controls = controls;
        screen.AddComponent<NameInputFocus>().Players = players;
        screen.SetActive(false);
        return screen;
    }

    /// <summary>"Continue the game", and under it which game it is and how far it got.</summary>
    private static void ContinueButton(SceneObject screen, SavedGame game)
    {
        var place = UiKit.AtTall(screen, "Continue Game Button", 20f, ButtonTop, 240f, ButtonHeight, DesignHeight, 1f, 0f);
        UiKit.Clickable(place, Theme.GoldButton).Then(SavedGames.Continue);
        UiKit.Line(UiKit.At(place, "Caption", 8f, 3f, 224f, 24f), ContinueGame, 20f, 14f, FontFace.Bold, TextAlign.Center).Color = Theme.Dark;
        var cardsLeft = game.CardsLeft;
        var where = $"{ModeName(game.GameMode)} \u00b7 {cardsLeft} {(cardsLeft == 1 ? "card" : "cards")} left";
        UiKit.Line(UiKit.At(place, "Where", 8f, 26f, 224f, 17f), where, 14f, 10f, FontFace.Regular, TextAlign.Center).Color = Theme.Dark;
    }

    private static string ModeName(int gameMode) =>
        gameMode >= 0 && gameMode < MenuModes.All.Length ? MenuModes.All[gameMode].DisplayName : "";

    /// <summary>The layout for a number of names: its rows, and the input it offers or the line of a full table.</summary>
    private static void FillLayout(SceneObject layout, PlayerManager players, RosterControls controls, int names)
    {
        for (var position = 1; position <= names; position++)
        {
            var label = NameRow(layout, controls, names, position);
            SceneFields.Set(players, SceneFields.CountWords[names] + "Player_player" + SceneFields.PositionWords[position - 1], label);
        }

        if (names == 0)
        {
            var hint = UiKit.Row(layout, "Empty Hint", 1.3f, Rows, 80f / RowStep, 20f, RowWidth - 40f);
            var hintLabel = UiKit.Label(hint, EmptyHint, 19f);
            hintLabel.Color = Theme.Muted;
            LeadText.On(hintLabel, EmptyHint, EmptyHintByPad);
        }

        if (names == PreferenceKeys.MaxPlayers)
        {
            var full = UiKit.Row(layout, "Table Full", names, Rows, RowHeight / RowStep, 0f, RowWidth);
            UiKit.Line(full, TableFull, 18f, 12f, align: TextAlign.Center).Color = Theme.Gold;
            return;
        }

        // Each input lives in the layout that offers it, one row below that layout's last name.
        var slot = names;
        var input = NameField(UiKit.Row(layout, "Player Input " + slot, slot, Rows, RowHeight / RowStep, 0f, RowWidth));
        input.Text = PlayerManager.AddPlayerText;

        // A name typed while the focus is elsewhere (after a click beside the field, say) goes into it, not nowhere.
        input.TakesStrayTyping = true;
        SceneFields.Set(players, SceneFields.CountWords[slot] + "PlayerInput", input);
        input.OnEndEdit.Add(() => controls.Submit(slot));
        controls.Offered(slot);
    }

    /// <summary>A row of a layout: the seat, the name (a click on the row opens it in the editor) and its remove button.</summary>
    private static TextLabel NameRow(SceneObject layout, RosterControls controls, int names, int position)
    {
        var row = UiKit.Row(layout, "Name Row " + position, position - 1, Rows, RowHeight / RowStep, 0f, RowWidth);
        UiKit.Tile(row, Theme.Glass, Theme.ControlRadius);
        var edit = UiKit.Clickable(row, Theme.RowButton);

        var chip = UiKit.Middle(row, "Seat", 8f, 30f, 30f);
        UiKit.Tile(chip, Theme.Gold, 15f);
        UiKit.Label(chip, position.ToString(System.Globalization.CultureInfo.InvariantCulture), 17f, FontFace.Bold).Color = Theme.Dark;

        // The name takes the largest size its box holds: 24 in a row of the design height, larger in a taller row.
        var name = UiKit.Column(row, "Name", 50f, 400f, NameInset);
        var label = UiKit.Line(name, "", 30f, 20f, FontFace.Bold);
        edit.Then(() => controls.Edit(names, position, name));

        var remove = UiKit.ButtonOn(UiKit.Middle(row, "Remove Button", 414f, 38f, 34f), "\u00d7", 34f, 26f, Theme.RemoveButton);
        remove.Then(() => controls.Remove(names, position));
        return label;
    }

    /// <summary>A name field: it holds a name's 20 characters and shows its counter as it nears them.</summary>
    private static TextInputField NameField(SceneObject obj) => LimitedField.Build(obj, 22f, NameLength);
}
