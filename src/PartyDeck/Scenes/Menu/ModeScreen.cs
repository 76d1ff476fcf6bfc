using PartyDeck.Menu;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Ui;
using PartyDeck.Presentation;
using PartyDeck.Scenes.Kit;
using PartyDeck.State;

namespace PartyDeck.Scenes.Menu;

/// <summary>
/// The mode screen: the edition choice, one entry per mode with its arrow marker, name, line of text and a
/// button for its rules, and the way back to the players along its foot. In a tall window the entries grow.
/// </summary>
internal static class ModeScreen
{
    public const string Title = "Pick a game";
    public const string Back = "\u2039  Players";
    public const string RulesCaption = "Rules";
    public const string FixedEdition = "Penalty edition";
    public const string House = "House rules";

    /// <summary>The screen's height in a frame of the reference height; a taller frame makes it taller.</summary>
    public const float DesignHeight = 608f;

    /// <summary>Where the row along the screen's foot begins, in the screen's design height (the back button's row).</summary>
    public const float FootTop = 556f;

    /// <summary>The foot holds four buttons of this width across the screen's 720 units: back, house rules, text size, sound.</summary>
    public const float FootWidth = 170f;

    private const float FootGap = (720f - (4f * FootWidth)) / 3f;

    private const float EntryTop = 138f;
    private const float EntryStep = 52f;
    private const float EntryHeight = 48f;

    /// <summary>Of a taller entry's extra height, the share its name and line grow by, and above them the share left clear.</summary>
    private const float TextGrowth = 0.4f;
    private const float TextMargin = (1f - TextGrowth) / 2f;
    private const float NameGrowth = 0.35f * TextGrowth;

    /// <summary>Where the foot's button in a slot (0 to 3, left to right) begins.</summary>
    public static float FootLeft(int slot) => 20f + (slot * (FootWidth + FootGap));

    /// <summary>Builds the hidden screen; the arrow markers come back in entry order for the menu's arrows.</summary>
    public static SceneObject[] Build(SceneObject frame, ModeScreenControls controls)
    {
        var screen = UiKit.AtTall(frame, "Mode Screen", 20f, 96f, 760f, DesignHeight, MenuFrame.DesignHeight, 0f, 1f);
        UiKit.Sheet(screen);
        UiKit.LabelAt(screen, "Mode Title", Title, 20f, 10f, 720f, 48f, 34f, FontFace.Display);

        if (controls.OffersChoice)
        {
            controls.AddChoice(PlayEdition.Drinks, UiKit.GlassButton(screen, "Drinks Button", "Drinks", 196f, 62f, 180f, 40f, 20f));
            controls.AddChoice(PlayEdition.Penalties, UiKit.GlassButton(screen, "Penalties Button", "Penalties", 384f, 62f, 180f, 40f, 20f));
        }
        else
        {
            var fixedEdition = UiKit.At(screen, "Edition", 250f, 62f, 260f, 40f);
            UiKit.Tile(fixedEdition, Theme.Gold, Theme.CornerRadius);
            UiKit.Line(fixedEdition, FixedEdition, 20f, 14f, FontFace.Bold, TextAlign.Center).Color = Theme.Dark;
        }

        var hint = UiKit.At(screen, "Edition Hint", 20f, 106f, 720f, 24f);
        controls.Hint = UiKit.Line(hint, ModeScreenControls.HintFor(controls.Edition), 16f, 11f, align: TextAlign.Center);
        controls.Hint.Color = Theme.Muted;

        // The entries share the height between the hint and the foot, so a taller screen gives each one more.
        var list = UiKit.AtTall(screen, "Entries", 0f, EntryTop, 760f, EntryStep * MenuModes.All.Length, DesignHeight, 0f, 1f);
        var arrows = new SceneObject[MenuModes.All.Length];
        for (var entry = 0; entry < MenuModes.All.Length; entry++)
        {
            arrows[entry] = Entry(list, controls, entry);
        }

        var back = UiKit.ButtonOn(UiKit.AtTall(screen, "Back Button", 20f, FootTop, 170f, 44f, DesignHeight, 1f, 0f), Back, 44f, 20f,
            Theme.GlassButton);
        back.Shortcut = Key.Escape;
        back.Then(controls.Back);
        controls.BackButton = back;

        var house = UiKit.ButtonOn(UiKit.AtTall(screen, "House Rules Button", FootLeft(1), FootTop, FootWidth, 44f, DesignHeight, 1f, 0f), House, 44f, 20f,
            Theme.GlassButton);
        house.Then(controls.OpenHouse);

        screen.AddComponent<ModeKeys>().Controls = controls;
        screen.SetActive(false);
        controls.ModeScreen = screen;
        return arrows;
    }

    /// <summary>One mode's row; returns its arrow marker, which starts hidden until the screen opens.</summary>
    private static SceneObject Entry(SceneObject list, ModeScreenControls controls, int entry)
    {
        var mode = MenuModes.All[entry];
        var rows = MenuModes.All.Length;
        const float fill = EntryHeight / EntryStep;

        var arrow = UiKit.Row(list, mode.DisplayName + " Arrow", entry, rows, fill, 12f, 28f);
        UiKit.Label(arrow, "\u203a", 38f, FontFace.Bold).Color = Theme.Gold;
        arrow.AddComponent<ArrowNudge>();
        arrow.SetActive(false);

        var start = UiKit.ButtonOn(UiKit.Row(list, mode.DisplayName + " Entry", entry, rows, fill, 44f, 612f), "", EntryHeight, 22f,
            Theme.GlassButton);
        start.Then(() => controls.Start(entry));
        controls.AddEntry(start);
        // Text takes the largest size its box holds, and the boxes are as tall as their text at the design height: a
        // taller entry (a portrait window) shows the name and the line larger, and the line wraps rather than shrinks.
        // The two boxes take part of the extra height, enough for their largest sizes, and stand in the middle of the
        // entry: the text stops growing at its largest size and would otherwise hang from the top of a tall entry.
        var name = UiKit.AtTall(start.Owner, "Name", 16f, 5f, 580f, 20f, EntryHeight, TextMargin, NameGrowth);
        UiKit.Line(name, mode.DisplayName, 26f, 14f, FontFace.Bold);
        var description = UiKit.AtTall(start.Owner, "Description", 16f, 27.5f, 580f, 15f, EntryHeight, TextMargin + NameGrowth,
            TextGrowth - NameGrowth);
        var text = UiKit.Label(description, mode.Description, 19f, align: TextAlign.Left);
        text.MinFontSize = 11f;
        text.VerticalAlign = TextVerticalAlign.Top;
        text.Color = Theme.Muted;

        var rules = UiKit.ButtonOn(UiKit.Row(list, mode.DisplayName + " Rules Button", entry, rows, fill, 666f, 76f, inset: 4f), RulesCaption,
            EntryHeight - 8f, 17f, Theme.GlassButton);
        rules.Then(() => controls.ShowRules(entry));
        return arrow;
    }
}
