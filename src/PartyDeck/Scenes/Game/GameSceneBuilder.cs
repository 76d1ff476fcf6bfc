using PartyDeck.Flow;
using PartyDeck.Menu;
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.Rules.House;
using PartyDeck.Scenes.Kit;
using PartyDeck.Scenes.Menu;
using PartyDeck.State;
using PartyDeck.Table;

namespace PartyDeck.Scenes.Game;

/// <summary>
/// Builds a game scene, the same in both editions but for the edition's classes and look: the table with its
/// deck, the table input, the card display, the turn labels, the five dialogs and the rules panel, wired to
/// the operations the game's managers offer.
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
        var misses = MissMark.Build(canvas, keys);
        var hud = Hud.Build(canvas);
        var roster = Roster.Stored();
        var firstSeat = TurnOrder.NextStarter(roster.Count);
        var dialogs = GameDialogs.Build(canvas, roster, firstSeat, edition.Rules);
        var rulesPanel = RulesPanel.Build(canvas);

        // Made last, so that it shows over the dialogs' shades too.
        MutedMark.Build(canvas, Hud.PlaceMutedMark, 15f, framed: true);

        // The managers come after the screens they drive, and the gate right after UIManager, so a dialog
        // it raises shuts the gate in the same frame.
        var flow = scene.CreateObject("Game Flow");
        var game = flow.AddComponent(new GameManager { choosingPlayer = hud.Choosing, upNextPlayer = hud.UpNext, roster = roster, firstSeat = firstSeat });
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
        }).NotOver(dialogs.Start.Dialog).NotOver(dialogs.Continue.Dialog).NotOver(dialogs.GameOver.Dialog).NotOver(dialogs.Leave.Dialog);
        var leave = flow.AddComponent(new LeaveControl
        {
            leaveDialog = dialogs.Leave.Dialog,
            shutGate = edition.SetDialogOpen,
            reopenGate = edition.SetDialogClosed,
            cardIsUp = edition.CardIsSelected,
        });
        var gameMode = PreferenceStore.GetInt(PreferenceKeys.GameMode);
        var rules = flow.AddComponent(new PauseRules
        {
            panel = rulesPanel,
            pauseBox = dialogs.Pause.Box,
            mode = GameTexts.HasRules(gameMode) ? MenuModes.All[gameMode] : null,
            edition = edition.Rules,
            house = HousePlay.InPlay(edition.Rules) is { } set ? ModeSheets.For(set) : null,
        });
        flow.AddComponent(new TableHint { label = hud.Hint, pill = hud.HintPill, cardIsSelected = edition.CardIsSelected, keys = keys });
        flow.AddComponent(new DeckCounter { label = hud.Count });
        flow.AddComponent(misses);
        var tally = flow.AddComponent(new DrawTally { roster = roster, firstSeat = firstSeat });
        flow.AddComponent(new GameSummary { tally = tally, dialog = dialogs.GameOver.Dialog }).Into(dialogs.GameOver.Content!);
        if (dialogs.Start.Content is { } startMix && dialogs.Pause.Content is { } pauseMix)
        {
            flow.AddComponent(new MixList { pick = edition.CocktailPick }).Into(startMix).Into(pauseMix);
        }

        GameControls.Wire(new GameControls(edition, game, ui, pause, leave, rules, hud, dialogs));
    }
}
