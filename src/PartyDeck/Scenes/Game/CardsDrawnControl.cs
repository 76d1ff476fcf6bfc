using PartyDeck.Flow;
using PartyDeck.Platform.Scenes;
using PartyDeck.Scenes.Menu;
using PartyDeck.State;

namespace PartyDeck.Scenes.Game;

/// <summary>
/// Opens the list of the cards drawn: from the table (it then stops time and shuts the tap gate as a dialog
/// does, and lets them go again when it closes), or over the pause or game-over dialog, whose box steps aside
/// while it shows. It opens on its last page, where the latest cards stand. Reading it changes nothing.
/// </summary>
internal sealed class CardsDrawnControl : Component
{
    private SceneObject? boxAside;
    private bool heldTheTable;

    public RulesPanelControls? panel;
    public DrawHistory? history;
    public Roster roster = Roster.Empty;

    /// <summary>The scene's own tap gate: SetDialogOpen and SetDialogClosed of its table input.</summary>
    public Action? shutGate;
    public Action? reopenGate;

    public bool IsOpen => panel is { Owner.ActiveSelf: true };

    public void OpenFromTable()
    {
        if (IsOpen)
        {
            return;
        }

        shutGate?.Invoke();
        GameManager.Pause();
        heldTheTable = true;
        Show();
    }

    public void OpenOver(SceneObject box)
    {
        if (IsOpen)
        {
            return;
        }

        box.SetActive(false);
        boxAside = box;
        Show();
    }

    protected override void OnUpdate()
    {
        if (IsOpen)
        {
            return;
        }

        boxAside?.SetActive(true);
        boxAside = null;
        if (heldTheTable)
        {
            heldTheTable = false;
            reopenGate?.Invoke();
            GameManager.Resume();
        }
    }

    private void Show()
    {
        if (panel == null || history == null)
        {
            return;
        }

        panel.Show(DrawnSheet.For(history, roster));
        panel.ShowPage(int.MaxValue);
    }
}
