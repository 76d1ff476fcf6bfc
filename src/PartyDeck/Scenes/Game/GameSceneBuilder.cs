using PartyDeck.Flow;
using PartyDeck.Platform;
using PartyDeck.State;
using PartyDeck.Table;

namespace PartyDeck.Scenes.Game;

/// <summary>
/// Builds a game scene, the same in both editions but for the edition's classes and look: the table with its
/// deck, the table input, the card display, the turn labels and the four dialogs, wired to the operations
/// the game's managers offer.
/// </summary>
internal static class GameSceneBuilder
{
    public static void Build(Scene scene, GameEdition edition)
    {
        var camera = TableSet.AddCamera(scene, edition.Background);
        var environment = TableSet.AddEnvironment(scene, edition);
        TableSet.AddLight(scene, environment.Parent!);
        camera.AddComponent(new TableFraming { stand = environment.Parent });
        TableSet.AddDeck(scene, edition, environment.FindChild("Table")!);
        var keys = edition.AddTableInput(scene.CreateObject(TableNames.SwipeManager), environment);
        edition.AddCardDisplay(scene.CreateObject("Card Display"));

        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var hud = Hud.Build(canvas);
        var dialogs = GameDialogs.Build(canvas);

        // The managers come after the screens they drive, and the gate right after UIManager, so a dialog
        // it raises shuts the gate in the same frame.
        var flow = scene.CreateObject("Game Flow");
        var game = flow.AddComponent(new GameManager { choosingPlayer = hud.Choosing, upNextPlayer = hud.UpNext });
        var ui = flow.AddComponent(new UIManager
        {
            gameStartDialog = dialogs.Start.Dialog,
            continueDialog = dialogs.Continue.Dialog,
            gameOverDialog = dialogs.GameOver.Dialog,
            playerDialog = hud.PlayerPanel,
            menuButton = hud.Menu.Owner,
        });
        flow.AddComponent(new DialogGate { shut = edition.SetDialogOpen })
            .Watch(dialogs.Start.Dialog).Watch(dialogs.Continue.Dialog).Watch(dialogs.GameOver.Dialog);
        var pause = flow.AddComponent(new PauseControl
        {
            pauseDialog = dialogs.Pause.Dialog,
            shutGate = edition.SetDialogOpen,
            reopenGate = edition.SetDialogClosed,
        }).NotOver(dialogs.Start.Dialog).NotOver(dialogs.Continue.Dialog).NotOver(dialogs.GameOver.Dialog);
        flow.AddComponent(new TableHint { label = hud.Hint, pill = hud.HintPill, cardIsSelected = edition.CardIsSelected, keys = keys });
        flow.AddComponent(new DeckCounter { label = hud.Count });

        GameControls.Wire(new GameControls(edition, game, ui, pause, hud, dialogs));
    }
}
