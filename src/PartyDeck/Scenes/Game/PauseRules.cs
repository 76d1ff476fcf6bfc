using PartyDeck.Menu;
using PartyDeck.Platform.Scenes;
using PartyDeck.Rules;
using PartyDeck.Scenes.Menu;
using PartyDeck.State;

namespace PartyDeck.Scenes.Game;

/// <summary>
/// This game's rules from the pause dialog, on the mode screen's rules panel: the thirteen rules its cards show
/// (in Cocktail, the mix drawn for this game, not every rule a rank could have). While it is open the
/// pause dialog's box steps aside, so its Resume and its Enter are not reachable under the panel; the box comes
/// back when the panel closes, by its button or by Esc.
/// </summary>
internal sealed class PauseRules : Component
{
    public RulesPanelControls? panel;
    public SceneObject? pauseBox;
    public MenuMode? mode;
    public PlayEdition edition;

    /// <summary>The rule each rank shows in this game, in rank order.</summary>
    public Func<IReadOnlyList<Rule>>? rules;

    /// <summary>The house set's own sheet, in a game of one; it stands in for the mode's.</summary>
    public ModeSheet? house;

    private bool boxAside;

    public bool IsOpen => panel is { Owner.ActiveSelf: true };

    public void Open()
    {
        if (panel == null || (mode == null && house == null))
        {
            return;
        }

        pauseBox?.SetActive(false);
        boxAside = true;
        if (house != null)
        {
            panel.Show(house);
        }
        else
        {
            panel.Show(rules == null ? ModeSheets.For(mode!, edition) : ModeSheets.ForGame(mode!, edition, rules()));
        }
    }

    protected override void OnUpdate()
    {
        // Only the box this panel put aside comes back: the list of cards drawn puts it aside too.
        if (!IsOpen && boxAside)
        {
            pauseBox?.SetActive(true);
            boxAside = false;
        }
    }
}
