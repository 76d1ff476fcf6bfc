using PartyDeck.Menu;
using PartyDeck.Platform;
using PartyDeck.Presentation;
using PartyDeck.Scenes.Kit;

namespace PartyDeck.Scenes.Menu;

/// <summary>
/// The mode screen: the edition choice, one entry per mode with its arrow marker, name, line of text and a
/// button for its rules, and the way back to the players.
/// </summary>
internal static class ModeScreen
{
    public const string Title = "Pick a game";
    public const string Back = "\u2039  Players";
    public const string RulesCaption = "Rules";
    public const string FixedEdition = "Penalty edition";

    private const float EntryTop = 138f;
    private const float EntryStep = 52f;
    private const float EntryHeight = 48f;

    /// <summary>Builds the hidden screen; the arrow markers come back in entry order for the menu's arrows.</summary>
    public static SceneObject[] Build(SceneObject frame, ModeScreenControls controls)
    {
        var screen = UiKit.At(frame, "Mode Screen", 20f, 96f, 760f, 608f);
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

        var arrows = new SceneObject[MenuModes.All.Length];
        for (var entry = 0; entry < MenuModes.All.Length; entry++)
        {
            arrows[entry] = Entry(screen, controls, entry);
        }

        var back = UiKit.GlassButton(screen, "Back Button", Back, 20f, 556f, 170f, 44f, 20f);
        back.Shortcut = Key.Escape;
        back.Then(controls.Back);

        screen.AddComponent<ModeKeys>().Controls = controls;
        screen.SetActive(false);
        controls.ModeScreen = screen;
        return arrows;
    }

    /// <summary>One mode's row; returns its arrow marker, which starts hidden until the screen opens.</summary>
    private static SceneObject Entry(SceneObject screen, ModeScreenControls controls, int entry)
    {
        var mode = MenuModes.All[entry];
        var y = EntryTop + (EntryStep * entry);

        var arrow = UiKit.At(screen, mode.DisplayName + " Arrow", 12f, y, 28f, EntryHeight);
        UiKit.Label(arrow, "\u203a", 38f, FontFace.Bold).Color = Theme.Gold;
        arrow.AddComponent<ArrowNudge>();
        arrow.SetActive(false);

        var start = UiKit.GlassButton(screen, mode.DisplayName + " Entry", "", 44f, y, 612f, EntryHeight);
        start.Then(() => controls.Start(entry));
        controls.AddEntry(start);
        var name = UiKit.At(start.Owner, "Name", 16f, 3f, 580f, 24f);
        UiKit.Line(name, mode.DisplayName, 20f, 14f, FontFace.Bold);
        var description = UiKit.At(start.Owner, "Description", 16f, 25f, 580f, 20f);
        UiKit.Line(description, mode.Description, 15f, 11f).Color = Theme.Muted;

        var rules = UiKit.GlassButton(screen, mode.DisplayName + " Rules Button", RulesCaption, 666f, y + 4f, 76f, EntryHeight - 8f, 17f);
        rules.Then(() => controls.ShowRules(entry));
        return arrow;
    }
}
