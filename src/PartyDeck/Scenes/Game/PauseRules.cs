using PartyDeck.Menu;
using PartyDeck.Platform.Scenes;
using PartyDeck.Scenes.Menu;
using PartyDeck.State;

namespace PartyDeck.Scenes.Game;

/// <summary>
/// The mode's rules from the pause dialog: the mode screen's rules panel, the same pages. While it is open the
/// pause dialog's box steps aside, so its Resume and its Enter are not reachable under the panel; the box comes
/// back when the panel closes, by its button or by Esc.
/// </summary>
internal sealed class PauseRules : Component
{
    public RulesPanelControls? panel;
    public SceneObject? pauseBox;
    public MenuMode? mode;
    public PlayEdition edition;

    /// <summary>The house set's own sheet, in a game of one; it stands in for the mode's.</summary>
    public ModeSheet? house;

    public bool IsOpen => panel is { Owner.ActiveSelf: true };

    public void Open()
    {
        if (panel == null || (mode == null && house == null))
        {
            return;
        }

        pauseBox?.SetActive(false);
        if (house != null)
        {
            panel.Show(house);
        }
        else
        {
            panel.Show(mode!, edition);
        }
    }

    protected override void OnUpdate()
    {
        if (!IsOpen && pauseBox is { ActiveSelf: false })
        {
            pauseBox.SetActive(true);
        }
    }
}
