/*
 * Watches a random session from outside and reports the first rule a frame breaks, as text, or
 * null when all hold. BeforeFrame must run just before each frame and AfterFrame just after it,
 * because several rules compare the two moments, such as whether a tap was taken while the gate
 * was shut. AfterFrame checks the counters and the screen layout, then goes on to the game or the
 * menu checks, depending on whether the scene has a GameManager. One instance serves one session,
 * since it remembers the scene it is watching, that game's roster and the dialogs already raised.
 */
using PartyDeck.Flow;
using PartyDeck.Record;
using PartyDeck.Menu;
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Tweening;
using PartyDeck.Platform.Ui;
using PartyDeck.State;
using PartyDeck.Table;

namespace PartyDeck.Tests.Chaos;

/// <summary>What must hold after every frame of a chaotic session. Returns a description of the first breach.</summary>
public sealed class ChaosInvariants
{
    /// <summary>
    /// Indexed by seat from 0 to 7; CheckTurnLabels turns away other seats before Label reads this.
    /// </summary>
    private static readonly string[] SeatColours =
        ["#fe6c67", "#fee04d", "#fea858", "#36f07a", "#00abfe", "#ff8cff", "#cd8cfe", "#8e9fd0"];

    /// <summary>
    /// Scenes are compared by reference, so loading the same scene again counts as a new game or
    /// menu.
    /// </summary>
    private Scene? game;
    private Scene? menu;
    private string[] storedAtMenuLoad = [];
    private string[] roster = [];
    private int rosterCount;
    /// <summary>
    /// These count the times a dialog went from hidden to shown in the current game, not the frames
    /// it stayed up.
    /// </summary>
    private int continueRaised;
    private int gameOverRaised;
    private bool continueWasShown;
    private bool gameOverWasShown;
    private bool anyDiscard;
    private bool gateWasOpen;
    private int cardsBefore;
    private SceneObject? selectedBefore;
    private bool flyingBefore;
    private bool dealingBefore;
    private Scene? sceneBefore;
    private readonly List<(SceneObject Element, ScreenRect Rect, float Scale)> leftByFrame = [];

    /// <summary>How much of the game a session reached, so a test can tell a real session from an idle one.</summary>
    public ChaosCoverage Coverage { get; } = new();

    /// <summary>Notes what the frame starts from; called just before each frame.</summary>
    public void BeforeFrame()
    {
        sceneBefore = SceneManager.Current;
        gateWasOpen = GateOpen();
        cardsBefore = CardManager.CARDS_DRAWN;
        selectedBefore = SelectedCard();
        // A selected card that a tween still moves is on its way to the camera and must not be
        // discarded in this frame.
        flyingBefore = selectedBefore.Exists() && Tweens.Moves(selectedBefore);
        dealingBefore = Dealing();
    }

    /// <summary>A saved game being dealt out again: its discards run behind the start dialog, by the game itself.</summary>
    private static bool Dealing() => SceneManager.Current?.FindComponent<GameRestorer>() is { IsDealing: true };

    public string? AfterFrame()
    {
        var scene = SceneManager.Current;
        if (scene == null)
        {
            return "no scene is loaded";
        }

        // The value -1 is allowed because it stands for a finished deck; CheckGame reads it as 52
        // discarded.
        if (CardManager.CARDS_DRAWN is < -1 or > 52)
        {
            return $"CARDS_DRAWN is {CardManager.CARDS_DRAWN}";
        }

        if (GameManager.KINGS_REMAINING is < -1 or > 4)
        {
            return $"KINGS_REMAINING is {GameManager.KINGS_REMAINING}";
        }

        if (CheckLayout() is { } stale)
        {
            return stale;
        }

        return scene.FindComponent<GameManager>() is { } turns ? CheckGame(scene, turns) : CheckMenu(scene);
    }

    /// <summary>The rectangles the frame left, which the screen draws and the next input hits, are those a fresh layout gives.</summary>
    private string? CheckLayout()
    {
        // The places are copied first, because the fresh layout writes its results into the same
        // UiRect components.
        leftByFrame.Clear();
        foreach (var obj in UiLayout.DrawOrder)
        {
            var place = obj.GetComponent<UiRect>()!;
            leftByFrame.Add((obj, place.Rect, place.Scale));
        }

        UiLayout.Run();
        var fresh = UiLayout.DrawOrder;
        if (fresh.Count != leftByFrame.Count)
        {
            return $"the frame left {leftByFrame.Count} screen elements laid out where a fresh layout finds {fresh.Count}";
        }

        for (var i = 0; i < fresh.Count; i++)
        {
            var place = fresh[i].GetComponent<UiRect>()!;
            // Comparing the elements as well as their places also catches a changed draw order.
            if (fresh[i] != leftByFrame[i].Element || place.Rect != leftByFrame[i].Rect || place.Scale != leftByFrame[i].Scale)
            {
                return $"the frame left {leftByFrame[i].Element.Name} at {leftByFrame[i].Rect} where a fresh layout puts {fresh[i].Name} at {place.Rect}";
            }
        }

        return null;
    }

    /// <summary>
    /// Every scene but AndroidGameScene counts here, the main menu included; the answer picks which
    /// of the two swipe managers has its static state read.
    /// </summary>
    private static bool IsPenaltyScene(Scene scene) => scene.Name != SceneNames.AndroidGameScene;

    /// <summary>
    /// Open means that no dialog is up and recentlyOpened stands at exactly 1000; any other value
    /// counts as still cooling. With no scene loaded the gate is shut.
    /// </summary>
    private static bool GateOpen() => SceneManager.Current is { } scene && (IsPenaltyScene(scene)
        ? !SwipeManagerApple.dialogOpen && SwipeManagerApple.recentlyOpened == 1000f
        : !SwipeManager.dialogOpen && SwipeManager.recentlyOpened == 1000f);

    private static SceneObject? SelectedCard() => SceneManager.Current is { } scene && IsPenaltyScene(scene)
        ? SwipeManagerApple.selectedCard
        : SwipeManager.selectedCard;

    private string? CheckGame(Scene scene, GameManager turns)
    {
        if (!ReferenceEquals(scene, game))
        {
            // The roster and the dialog counts must be reset before the checks below use them; the
            // game mode is checked only here, once per game.
            StartWatching(scene);
            if (PreferenceStore.GetInt(PreferenceKeys.GameMode) is < 0 or > 7)
            {
                return $"the game started with \"Game Mode\" {PreferenceStore.GetInt(PreferenceKeys.GameMode)}";
            }
        }

        var drawn = CardManager.CARDS_DRAWN;
        var discarded = drawn == -1 ? 52 : drawn;
        var cards = 0;
        var crowns = 0;
        foreach (var obj in scene.Objects)
        {
            // Destroyed objects can still be listed, and counting them would break both sums
            // below.
            if (obj.IsDestroyed)
            {
                continue;
            }

            if (obj.Tag == TableNames.CardTag)
            {
                cards++;
            }
            else if (obj.Name == TableNames.CrownCopy)
            {
                crowns++;
            }
        }

        // No card may vanish or double: after 12 discards, 40 must remain, and a card in hand is
        // still one of them.
        if (cards + discarded != 52)
        {
            return $"{cards} cards on the table or in hand and {discarded} discarded";
        }

        // At -1 there is no number of kings to compare the crowns with, so the check is skipped.
        if (GameManager.KINGS_REMAINING != -1 && crowns != GameManager.KINGS_REMAINING)
        {
            return $"{crowns} crowns stand with KINGS_REMAINING at {GameManager.KINGS_REMAINING}";
        }

        // A frame that loads a new game resets the counters; only a frame within one game can take a tap.
        var sameScene = ReferenceEquals(scene, sceneBefore);
        // A taken tap shows as a higher count or a newly selected card. The gate is judged as it
        // stood before the frame, and a restored game being dealt out is exempt, since it discards
        // without taps.
        if (sameScene && !gateWasOpen && !dealingBefore && (drawn > cardsBefore || (SelectedCard().Exists() && !ReferenceEquals(SelectedCard(), selectedBefore))))
        {
            return "a tap was taken while a dialog was open or cooling";
        }

        if (sameScene && flyingBefore && drawn > cardsBefore)
        {
            return "the card in hand was discarded on its way to the camera, before anyone could read it";
        }

        // This stays set for the rest of the game, and -1 counts too, so the labels are not taken
        // for those of an untouched game once the deck is finished.
        anyDiscard |= drawn != 0;
        Coverage.Discards += drawn > cardsBefore ? 1 : 0;
        // The turn labels are looked at only when the end dialogs are in order, so one breach is
        // reported at a time.
        return CheckEndDialogs(scene) ?? CheckTurnLabels(turns);
    }

    private string? CheckEndDialogs(Scene scene)
    {
        var dialogs = scene.FindComponent<UIManager>();
        if (dialogs == null)
        {
            return "the game scene has no UIManager";
        }

        var continueShown = dialogs.continueDialog?.ActiveSelf == true;
        var gameOverShown = dialogs.gameOverDialog?.ActiveSelf == true;
        // Only the change from hidden to shown counts, so a dialog that stays up for many frames
        // is raised once.
        continueRaised += continueShown && !continueWasShown ? 1 : 0;
        gameOverRaised += gameOverShown && !gameOverWasShown ? 1 : 0;
        Coverage.ContinueDialogs += continueShown && !continueWasShown ? 1 : 0;
        Coverage.GameOvers += gameOverShown && !gameOverWasShown ? 1 : 0;
        continueWasShown = continueShown;
        gameOverWasShown = gameOverShown;
        return continueRaised > 1 || gameOverRaised > 1 ? "an end dialog was raised twice in one game" : null;
    }

    /// <summary>
    /// Works out who should be choosing and who is next, counted from the first seat, then turns
    /// both by firstSeat. With 3 players, firstSeat 2 and the pointer at 1, choosing is (1 + 2) % 3
    /// = 0 and up next is (2 + 2) % 3 = 1.
    /// </summary>
    private string? CheckTurnLabels(GameManager turns)
    {
        var p = GameManager.PLAYER_POINTER;
        int choosing;
        int upNext;
        // Until the first discard the pointer is not consulted: the first seat chooses and the
        // second is next, or the same one when playing alone.
        if (!anyDiscard)
        {
            (choosing, upNext) = (0, rosterCount == 1 ? 0 : 1);
        }
        else
        {
            choosing = p;
            upNext = p == rosterCount - 1 ? 0 : p + 1;
        }

        // The turn count's 0 is the seat that started this game.
        if (rosterCount > 0 && (turns.firstSeat < 0 || turns.firstSeat >= rosterCount))
        {
            return $"the game started with seat {turns.firstSeat + 1} of {rosterCount}";
        }

        (choosing, upNext) = rosterCount > 0
            ? ((choosing + turns.firstSeat) % rosterCount, (upNext + turns.firstSeat) % rosterCount)
            : (choosing, upNext);

        // A bad pointer can survive the remainder, which stays negative for negative numbers, so
        // the range is checked before the eight-seat arrays are indexed.
        if (choosing is < 0 or > 7 || upNext is < 0 or > 7)
        {
            return $"the player pointer stands at {p} with {rosterCount} players";
        }

        return Label(turns.choosingPlayer, choosing, "choosing") ?? Label(turns.upNextPlayer, upNext, "up next");
    }

    private string? Label(TextLabel? label, int seat, string role)
    {
        if (label == null)
        {
            return $"the {role} label is missing";
        }

        var colour = default(Rgba);
        Rgba.TryParseHtmlString(SeatColours[seat], ref colour);
        // A seat without a stored name is expected to show its number, so seat 0 reads "Player 1".
        var name = roster[seat].Length > 0 ? roster[seat] : $"Player {seat + 1}";
        return label.Text == name && label.Color == colour
            ? null
            : $"the {role} label shows \"{label.Text}\" in {label.Color}, expected \"{name}\" in seat {seat + 1}'s colour";
    }

    /// <summary>
    /// Takes the roster from the preferences as the game starts, and the labels are held to these
    /// names until another game scene appears. The count is clamped to the eight seats there are.
    /// </summary>
    private void StartWatching(Scene scene)
    {
        game = scene;
        Coverage.Games++;
        rosterCount = Math.Clamp(PreferenceStore.GetInt(PreferenceKeys.NumberOfPlayers), 0, 8);
        roster = PreferenceKeys.Players.Select(PreferenceStore.GetString).ToArray();
        continueRaised = gameOverRaised = 0;
        continueWasShown = gameOverWasShown = anyDiscard = false;
    }

    /// <summary>
    /// The count comes first and the names after it, all as text, the same shape as the list
    /// CheckMenu builds from the screen, so one comparison covers both.
    /// </summary>
    private static string[] StoredRoster() =>
        [PreferenceStore.GetInt(PreferenceKeys.NumberOfPlayers).ToString(), .. PreferenceKeys.Players.Select(PreferenceStore.GetString)];

    private string? CheckMenu(Scene scene)
    {
        if (!ReferenceEquals(scene, menu))
        {
            menu = scene;
            Coverage.Menus++;
            // The snapshot is taken on the first frame seen of each menu and is what an untouched
            // roster is measured against.
            storedAtMenuLoad = StoredRoster();
        }

        game = null;
        if (scene.FindComponent<PlayerManager>() is not { } players)
        {
            return null;
        }

        var names = players.Names;
        var count = names.Count(n => n.Length != 0);
        // The names must fill the list from the front. With "Ann", "" and "Cy" the count is 2, and
        // the empty second entry gives the gap away.
        for (var i = 0; i < count; i++)
        {
            if (names[i].Length == 0)
            {
                return "the roster has a gap";
            }

            // Characters as a reader counts them, as the field keeps them: a letter with its accents is one.
            if (TextElements.Count(names[i]) > 20)
            {
                return $"a stored name is longer than 20 characters: {TextElements.Count(names[i])}";
            }
        }

        // Until the roster is first changed the keys keep what the last menu wrote; after that they follow it.
        var stored = StoredRoster();
        string[] shown = [count.ToString(), .. names];
        // An empty roster may differ from the stored one only while the keys still hold what they
        // held when the menu loaded.
        var untouched = count == 0 && stored.SequenceEqual(storedAtMenuLoad);
        return untouched || stored.SequenceEqual(shown)
            ? null
            : $"the preferences hold [{string.Join(", ", stored)}] but the roster is [{string.Join(", ", shown)}]";
    }
}
