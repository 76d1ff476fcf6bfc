using PartyDeck.Flow;
using PartyDeck.Menu;
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Services;
using PartyDeck.Platform.Ui;
using PartyDeck.Record;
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
        // A saved game is dealt from the draws its own set-up made; any other game notes its draws to be kept.
        var continuing = SavedGames.TakeContinuing(scene.Name);
        if (continuing != null)
        {
            GameRandom.Replay(continuing.Draws);
        }
        else
        {
            GameRandom.Note();
        }

        var camera = TableSet.AddCamera(scene, edition.Background);
        var environment = TableSet.AddEnvironment(scene, edition);
        TableSet.AddLight(scene, environment.Parent!);
        var sizes = ReadingSizes.Current;
        camera.AddComponent(new TableFraming { stand = environment.Parent, wideDistance = sizes.CameraDistance });
        var deck = TableSet.AddDeck(scene, edition, environment.FindChild("Table")!);
        var keys = edition.AddTableInput(scene.CreateObject(TableNames.SwipeManager), environment);
        edition.AddCardDisplay(scene.CreateObject("Card Display"));

        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var misses = MissMark.Build(canvas, keys);
        var hud = Hud.Build(canvas, sizes);
        var roster = Roster.Stored();

        // A saved game goes on with the seat that started it; a new game starts with the seat after the last one.
        var firstSeat = continuing != null ? TurnOrder.GoOnWith(continuing.Starter, roster.Count) : TurnOrder.NextStarter(roster.Count);
        var atTheTable = new AtTheTablePanel().Into(canvas, HudTops.AtTheTable(sizes));
        var drawn = new CardsDrawnControl { shutGate = edition.SetDialogOpen, reopenGate = edition.SetDialogClosed, roster = roster };
        var lastCard = new LastCardLink().Into(canvas, HudTops.LastCard(sizes), drawn.OpenFromTable);
        RulesPanelControls? rulesPanel = null;
        RulesPanelControls? drawnPanel = null;
        var dialogs = GameDialogs.Build(canvas, roster, firstSeat, edition.Rules, continuing, () =>
        {
            rulesPanel = RulesPanel.Build(canvas);
            drawnPanel = RulesPanel.Build(canvas, "Cards Drawn Panel");
        });
        dialogs.WriteMessagesAt(sizes.DialogBody);
        PadNoticeKit.Build(canvas);

        // A controller writes a king's rule at the table as it types a name in the menu.
        ScreenKeyboardKit.Build(canvas);

        // Made last, so that it shows over the dialogs' shades too.
        MutedMark.Build(canvas, Hud.PlaceMutedMark, 15f, framed: true);

        // A saved game is dealt out before the turns are looked at in each frame, as a tap comes before them. The
        // managers come after the screens they drive, and the gate right after UIManager, so a dialog it raises
        // shuts the gate in the same frame.
        var dealer = scene.CreateObject("Saved Game Dealer");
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
        }).NotOver(dialogs.Start.Dialog).NotOver(dialogs.Continue.Dialog).NotOver(dialogs.GameOver.Dialog).NotOver(dialogs.Leave.Dialog).NotOver(dialogs.Close.Dialog).NotOver(drawnPanel!.Owner);
        flow.AddComponent(new PauseMessage { label = dialogs.Pause.Body, pause = pause });
        var leave = flow.AddComponent(new LeaveControl
        {
            leaveDialog = dialogs.Leave.Dialog,
            closeDialog = dialogs.Close.Dialog,
            shutGate = edition.SetDialogOpen,
            reopenGate = edition.SetDialogClosed,
            cardIsUp = edition.CardIsSelected,
        }).Over(dialogs.Start.Dialog).Over(dialogs.Continue.Dialog).Over(dialogs.Pause.Dialog).Over(rulesPanel!.Owner).Over(drawnPanel.Owner);
        var gameMode = PreferenceStore.GetInt(PreferenceKeys.GameMode);
        var rules = flow.AddComponent(new PauseRules
        {
            panel = rulesPanel,
            pauseBox = dialogs.Pause.Box,
            mode = GameTexts.HasRules(gameMode) ? MenuModes.All[gameMode] : null,
            edition = edition.Rules,
            rules = edition.GameRules,
            house = HousePlay.InPlay(edition.Rules) is { } set ? ModeSheets.For(set) : null,
        });
        flow.AddComponent(new TableHint { label = hud.Hint, pill = hud.HintPill, cardIsSelected = edition.CardIsSelected, keys = keys });
        flow.AddComponent(new DeckCounter { label = hud.Count });
        flow.AddComponent(misses);
        var tally = flow.AddComponent(new DrawTally { roster = roster, firstSeat = firstSeat });
        var history = flow.AddComponent(new DrawHistory { roster = roster, firstSeat = firstSeat });
        drawn.panel = drawnPanel;
        drawn.history = history;
        flow.AddComponent(drawn);
        atTheTable.history = history;
        flow.AddComponent(atTheTable);
        lastCard.history = history;
        flow.AddComponent(lastCard);
        flow.AddComponent(new GameSummary { tally = tally, dialog = dialogs.GameOver.Dialog }).Into(dialogs.GameOver.Content!);
        if (dialogs.Start.Content is { } startMix && dialogs.Pause.Content is { } pauseMix)
        {
            flow.AddComponent(new MixList { pick = edition.CocktailPick }).Into(startMix).Into(pauseMix);
        }

        var recorder = flow.AddComponent(new GameRecorder
        {
            history = history,
            roster = roster,
            firstSeat = firstSeat,
            houseSet = HousePlay.InPlay(edition.Rules)?.Id ?? "",
            deck = deck,
            pick = edition.CocktailPick,
            continueDialog = dialogs.Continue.Dialog,
        });
        var controls = new GameControls(edition, game, ui, pause, leave, rules, drawn, hud, dialogs, recorder);
        GameControls.Wire(controls);
        dealer.AddComponent(new GameRestorer
        {
            game = continuing,
            history = history,
            deck = deck,
            recorder = recorder,
            pick = edition.CocktailPick,
            playAgain = edition.PlayAgain,
            startDialog = dialogs.Start.Dialog,
            continueDialog = dialogs.Continue.Dialog,
            passFourthKing = controls.PassFourthKing,
        });
    }
}
