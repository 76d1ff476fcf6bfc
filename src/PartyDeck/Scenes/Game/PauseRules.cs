using PartyDeck.Menu;
using PartyDeck.Platform.Scenes;
using PartyDeck.Scenes.Menu;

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

    public bool IsOpen => panel is { Owner.ActiveSelf: true };

    public void Open()
    {
        if (panel == null || mode == null)
        {
            return;
        }

        pauseBox?.SetActive(false);
        panel.Show(mode, edition);
    }

    protected override void OnUpdate()
    {
        if (!IsOpen && pauseBox is { ActiveSelf: false })
        {
            pauseBox.SetActive(true);
        }
    }
}
