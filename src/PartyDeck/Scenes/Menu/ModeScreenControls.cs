using PartyDeck.Menu;
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.Rules.House;
using PartyDeck.Scenes.Kit;
using PartyDeck.State;

namespace PartyDeck.Scenes.Menu;

/// <summary>
/// The mode screen's wiring: opening it (every arrow marker shown, the mode last played picked out and given
/// the keyboard), going back, the edition choice (remembered across launches where the menu offers one) and
/// which starter an entry runs in each edition.
/// </summary>
internal sealed class ModeScreenControls
{
    private readonly MenuManagerBase menu;
    private readonly Action[]? drinkStarters;
    private readonly Action[] penaltyStarters;
    private readonly List<(PlayEdition Edition, Button Button)> choices = [];
    private readonly List<Button> entries = [];

    /// <summary>A menu offering both editions; entries run the drink or the penalty starter of their mode.</summary>
    public ModeScreenControls(MenuManager menu)
        : this(
            menu,
            [
                menu.StartClassicMode, menu.StartBreakTheIceMode, menu.StartLetsPartyMode, menu.StartGettingRowdyMode,
                menu.StartCocktailMode, menu.StartLoudLibraryMode, menu.StartRedHotMode, menu.StartActItOutMode,
            ],
            [
                menu.StartClassicModeApple, menu.StartBreakTheIceModeApple, menu.StartLetsPartyModeApple,
                menu.StartGettingRowdyModeApple, menu.StartCocktailModeApple, menu.StartLoudLibraryModeApple,
                menu.StartRedHotModeApple, menu.StartActItOutModeApple,
            ])
    {
        // The edition chosen last, in this launch or an earlier one; a value the menu never writes reads as drinks.
        Edition = PreferenceStore.GetInt(PreferenceKeys.Edition) == (int)PlayEdition.Penalties ? PlayEdition.Penalties : PlayEdition.Drinks;
    }

    /// <summary>The penalty build's menu: its own eight starters, all in the penalty edition, which it neither reads nor stores.</summary>
    public ModeScreenControls(MenuManagerApple menu)
        : this(
            menu,
            null,
            [
                menu.StartClassicMode, menu.StartBreakTheIceMode, menu.StartLetsPartyMode, menu.StartGettingRowdyMode,
                menu.StartCocktailMode, menu.StartLoudLibraryMode, menu.StartRedHotMode, menu.StartActItOutMode,
            ])
    {
        Edition = PlayEdition.Penalties;
    }

    private ModeScreenControls(MenuManagerBase menu, Action[]? drinkStarters, Action[] penaltyStarters)
    {
        this.menu = menu;
        this.drinkStarters = drinkStarters;
        this.penaltyStarters = penaltyStarters;
    }

    public PlayEdition Edition { get; private set; }

    /// <summary>The entry picked out, which Enter starts: the mode last played when the screen opens, then the arrow keys' or Tab's choice.</summary>
    public int Selected { get; private set; } = -1;

    public bool OffersChoice => drinkStarters != null;

    public SceneObject? PlayerScreen { get; set; }

    public SceneObject? ModeScreen { get; set; }

    public RulesPanelControls? Rules { get; set; }

    /// <summary>The way back, always on the screen: while a click cannot reach it, something covers the screen.</summary>
    public Button? BackButton { get; set; }

    /// <summary>True while the screen shows with nothing over it, so its keys are its own.</summary>
    public bool Uncovered => BackButton != null && UiFocus.Reaches(BackButton.Owner);

    /// <summary>The line under the choice that says what the chosen edition means.</summary>
    public TextLabel? Hint { get; set; }

    public void Open()
    {
        PlayerScreen!.SetActive(false);
        ModeScreen!.SetActive(true);
        foreach (var arrow in menu.arrows)
        {
            arrow.SetActive(true);
        }

        // A stored mode outside the eight (a hand-edited file) picks out the first, as a never-written one does.
        var stored = PreferenceStore.GetInt(PreferenceKeys.GameMode);
        Select(stored >= 0 && stored < entries.Count ? stored : 0);
    }

    public void Back()
    {
        ModeScreen!.SetActive(false);
        PlayerScreen!.SetActive(true);
    }

    public void AddChoice(PlayEdition edition, Button button)
    {
        choices.Add((edition, button));
        button.Then(() => Choose(edition));
        Paint();
    }

    public void Choose(PlayEdition edition)
    {
        if (!OffersChoice)
        {
            return;
        }

        if (Edition != edition)
        {
            Edition = edition;
            PreferenceStore.SetInt(PreferenceKeys.Edition, (int)edition);
        }

        Paint();
    }

    public void AddEntry(Button button) => entries.Add(button);

    /// <summary>Moves the pick up or down the entries, wrapping round; before any pick the first move picks an end.</summary>
    public void MoveSelection(int step)
    {
        var count = entries.Count;
        Select(Selected < 0 ? (step > 0 ? 0 : count - 1) : (((Selected + step) % count) + count) % count);
    }

    /// <summary>Picks out an entry and gives it the keyboard, so Enter starts it and Tab goes on from it.</summary>
    public void Select(int entry)
    {
        Mark(entry);
        UiFocus.Focus(entries[entry]);
    }

    /// <summary>Follows Tab onto an entry: the entry with the focus is the one picked out.</summary>
    public void FollowFocus()
    {
        if (UiFocus.Focused is { } focused && entries.IndexOf(focused) is var entry and >= 0 && entry != Selected)
        {
            Mark(entry);
        }
    }

    public void StartSelected()
    {
        if (Selected >= 0)
        {
            Start(Selected);
        }
    }

    /// <summary>Starts a mode with its own rules: no house set is named for the game.</summary>
    public void Start(int entry)
    {
        HousePlay.Choose(null);
        Starter(entry, Edition)();
    }

    /// <summary>Starts a house set: its id under the menu's own key, then its base mode's starter in its own edition.</summary>
    public void StartHouse(HouseSet set)
    {
        ArgumentNullException.ThrowIfNull(set);
        HousePlay.Choose(set);
        Starter((int)set.BaseMode, set.Edition)();
    }

    /// <summary>The house rules screen, over the place of the mode screen.</summary>
    public HouseControls? House { get; set; }

    public void OpenHouse() => House?.Open();

    public void ShowRules(int entry) => Rules!.Show(MenuModes.All[entry], Edition);

    public static string HintFor(PlayEdition edition) => edition == PlayEdition.Drinks
        ? "Every penalty is a drink. Enjoy responsibly."
        : "Penalties instead of drinks: the group decides what they are. No alcohol needed.";

    private Action Starter(int entry, PlayEdition edition) =>
        (edition == PlayEdition.Drinks && drinkStarters != null ? drinkStarters : penaltyStarters)[entry];

    private void Mark(int entry)
    {
        Selected = entry;
        for (var i = 0; i < entries.Count; i++)
        {
            if (i == Selected)
            {
                entries[i].Color = Theme.Picked;
            }
            else
            {
                UiKit.Restyle(entries[i], Theme.GlassButton);
            }
        }
    }

    private void Paint()
    {
        Hint?.Text = HintFor(Edition);
        foreach (var (edition, button) in choices)
        {
            UiKit.Restyle(button, edition == Edition ? Theme.GoldButton : Theme.GlassButton);
        }
    }
}
