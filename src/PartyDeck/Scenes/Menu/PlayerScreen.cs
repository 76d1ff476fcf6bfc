using PartyDeck.Menu;
using PartyDeck.Platform;
using PartyDeck.State;
using PartyDeck.Scenes.Kit;

namespace PartyDeck.Scenes.Menu;

/// <summary>
/// The player screen: a layout per roster size (0 to 8 names), each with its name labels and remove buttons
/// and, below eight, the input for the next name; the count; and the way on to the mode screen.
/// </summary>
internal static class PlayerScreen
{
    public const string Title = "Who's playing?";
    public const string EmptyHint = "Add everyone who is playing, in seating order: type a name and press Enter.";
    public const string Next = "Choose a game  \u203a";
    public const int NameLength = 20;

    private const float RowWidth = 460f;
    private const float RowHeight = 44f;
    private const float RowStep = 49f;

    public static SceneObject Build(SceneObject frame, PlayerManager players, Action openModeScreen)
    {
        var screen = UiKit.At(frame, "Player Screen", 140f, 96f, 520f, 608f);
        UiKit.Sheet(screen);

        UiKit.LabelAt(screen, "Player Title", Title, 20f, 14f, 480f, 48f, 34f, FontFace.Display);
        var count = UiKit.LabelAt(screen, "Player Count", "0 Players", 20f, 62f, 480f, 28f, 20f).GetComponent<TextLabel>()!;
        count.Color = Theme.Muted;
        players.playerCount = count;

        var roster = UiKit.At(screen, "Roster", 30f, 104f, RowWidth, RowStep * (PreferenceKeys.MaxPlayers + 1));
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

        var next = UiKit.GoldButton(screen, "Mode Screen Button", Next, 110f, 550f, 300f, 46f, 23f);
        next.Shortcut = Key.Enter;
        next.Then(openModeScreen);

        controls.Show(0);
        screen.AddComponent<NameInputFocus>().Players = players;
        screen.SetActive(false);
        return screen;
    }

    private static TextInputField NewInput(SceneObject layout, int slot)
    {
        var obj = UiKit.At(layout, "Player Input " + slot, 0f, RowStep * slot, RowWidth, RowHeight);
        var input = UiKit.Field(obj, 22f);
        input.MaxLength = NameLength;
        input.Text = PlayerManager.AddPlayerText;
        return input;
    }

    /// <summary>The layout for a number of names: its labels, its remove buttons and the input it offers.</summary>
    private static void FillLayout(SceneObject layout, PlayerManager players, RosterControls controls, int names)
    {
        for (var position = 1; position <= names; position++)
        {
            var label = NameRow(layout, controls, names, position);
            SceneFields.Set(players, SceneFields.CountWords[names] + "Player_player" + SceneFields.PositionWords[position - 1], label);
        }

        if (names == 0)
        {
            var hint = UiKit.LabelAt(layout, "Empty Hint", EmptyHint, 20f, RowStep * 1.3f, RowWidth - 40f, 80f, 19f).GetComponent<TextLabel>()!;
            hint.Color = Theme.Muted;
        }

        if (names < PreferenceKeys.MaxPlayers)
        {
            // Each input lives in the layout that offers it, one row below that layout's last name.
            var slot = names;
            var input = NewInput(layout, slot);
            SceneFields.Set(players, SceneFields.CountWords[slot] + "PlayerInput", input);
            input.OnEndEdit.Add(() => controls.Submit(slot));
            controls.Offered(slot);
        }
    }

    private static TextLabel NameRow(SceneObject layout, RosterControls controls, int names, int position)
    {
        var row = UiKit.At(layout, "Name Row " + position, 0f, RowStep * (position - 1), RowWidth, RowHeight);
        UiKit.Tile(row, Theme.Glass, Theme.ControlRadius);

        var chip = UiKit.At(row, "Seat", 8f, 7f, 30f, 30f);
        UiKit.Tile(chip, Theme.Gold, 15f);
        UiKit.Label(chip, position.ToString(System.Globalization.CultureInfo.InvariantCulture), 17f, FontFace.Bold).Color = Theme.Dark;

        var name = UiKit.At(row, "Name", 50f, 0f, 350f, RowHeight);
        var label = UiKit.Line(name, "", 24f, 20f, FontFace.Bold);

        var remove = UiKit.GlassButton(row, "Remove Button", "\u00d7", 414f, 5f, 38f, 34f, 26f);
        UiKit.Restyle(remove, Theme.RemoveButton);
        remove.Then(() => controls.Remove(names, position));
        return label;
    }
}
