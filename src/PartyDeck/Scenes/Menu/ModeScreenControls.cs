using PartyDeck.Menu;
using PartyDeck.Platform;
using PartyDeck.Scenes.Kit;

namespace PartyDeck.Scenes.Menu;

/// <summary>
/// The mode screen's wiring: opening it (every arrow marker shown), going back, the edition choice and which
/// starter an entry runs in each edition.
/// </summary>
internal sealed class ModeScreenControls
{
    // Kept for the whole process, so coming back from a game finds the edition the group played.
    private static PlayEdition lastChoice;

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
        Edition = lastChoice;
    }

    /// <summary>The penalty build's menu: its own eight starters, all in the penalty edition.</summary>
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

    /// <summary>The entry the keyboard has picked out, or -1 before an arrow key is used.</summary>
    public int Selected { get; private set; } = -1;

    public bool OffersChoice => drinkStarters != null;

    public SceneObject? PlayerScreen { get; set; }

    public SceneObject? ModeScreen { get; set; }

    public RulesPanelControls? Rules { get; set; }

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

        Edition = edition;
        lastChoice = edition;
        Paint();
    }

    public void AddEntry(Button button) => entries.Add(button);

    /// <summary>Moves the keyboard's pick up or down the entries, wrapping round; the first move picks an end.</summary>
    public void MoveSelection(int step)
    {
        var count = entries.Count;
        Selected = Selected < 0 ? (step > 0 ? 0 : count - 1) : (((Selected + step) % count) + count) % count;
        for (var i = 0; i < count; i++)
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

    public void StartSelected()
    {
        if (Selected >= 0)
        {
            Start(Selected);
        }
    }

    public void Start(int entry) => (Edition == PlayEdition.Drinks && drinkStarters != null ? drinkStarters : penaltyStarters)[entry]();

    public void ShowRules(int entry) => Rules!.Show(MenuModes.All[entry], Edition);

    static ModeScreenControls() => ClassState.Join(ResetClassState);

    internal static void ResetClassState() => lastChoice = PlayEdition.Drinks;

    public static string HintFor(PlayEdition edition) => edition == PlayEdition.Drinks
        ? "Every penalty is a drink. Enjoy responsibly."
        : "Penalties instead of drinks: the group decides what they are. No alcohol needed.";

    private void Paint()
    {
        Hint?.Text = HintFor(Edition);
        foreach (var (edition, button) in choices)
        {
            UiKit.Restyle(button, edition == Edition ? Theme.GoldButton : Theme.GlassButton);
        }
    }
}
