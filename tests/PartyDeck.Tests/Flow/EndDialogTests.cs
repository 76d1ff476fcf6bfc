/*
 * Tests when the UI manager opens the start, continue and game over dialogs. The constructor
 * builds a small scene around a real UIManager, and the tests then set the static card and king
 * counters and step frames to let the manager react. An open dialog shuts the swipe gate and stops
 * time, and the manager overwrites a counter with -1 so that the same event does not raise its
 * dialog twice.
 */
using PartyDeck.Flow;
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Timing;
using PartyDeck.State;
using PartyDeck.Table;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Flow;

public class EndDialogTests : EngineTest
{
    private UIManager ui = null!;

    public EndDialogTests()
    {
        LoadScene("Dialogs", s =>
        {
            // The dialogs begin inactive, so one found active later must have been opened by the
            // manager.
            SceneObject Hidden(string name)
            {
                var obj = s.CreateObject(name);
                obj.SetActive(false);
                return obj;
            }

            ui = s.CreateObject("UI Manager").AddComponent(new UIManager
            {
                gameStartDialog = Hidden("Start"),
                continueDialog = Hidden("Continue"),
                gameOverDialog = Hidden("Game Over"),
                playerDialog = s.CreateObject("Players"),
                menuButton = s.CreateObject("Menu"),
            });
        });
        // These counters are static and outlive a scene, so each test starts from no cards drawn
        // and four kings left.
        CardManager.CARDS_DRAWN = 0;
        GameManager.KINGS_REMAINING = 4;
    }

    [Fact]
    public void TheStartDialogOpensWithTheSceneShuttingTheGateAndStoppingTime()
    {
        Assert.True(ui.gameStartDialog!.ActiveSelf);
        Assert.True(SwipeManager.dialogOpen);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(ui.playerDialog!.ActiveSelf && ui.menuButton!.ActiveSelf);
    }

    [Fact]
    public void TheFourthKingRaisesTheContinueDialogOnceAndTheLastCardTheGameOverDialogOnce()
    {
        GameManager.KINGS_REMAINING = 0;
        Step();
        Assert.Equal((true, false), (ui.continueDialog!.ActiveSelf, ui.gameOverDialog!.ActiveSelf));
        Assert.Equal(-1, GameManager.KINGS_REMAINING);
        Assert.False(ui.playerDialog!.ActiveSelf || ui.menuButton!.ActiveSelf);

        // Closes the dialog by hand, undoing the gate and the stopped time too. The steps that
        // follow show that the -1 left in KINGS_REMAINING keeps it from opening again.
        ui.continueDialog.SetActive(false);
        SwipeManager.SetDialogClosed();
        Time.TimeScale = 1f;
        Step(5);
        Assert.False(ui.continueDialog.ActiveSelf);

        // 52 is the full deck; the manager answers it with the game over dialog and sets the
        // counter to -1.
        CardManager.CARDS_DRAWN = 52;
        Step();
        Assert.True(ui.gameOverDialog.ActiveSelf);
        Assert.Equal((-1, true, 0f), (CardManager.CARDS_DRAWN, SwipeManager.dialogOpen, Time.TimeScale));

        ui.gameOverDialog.SetActive(false);
        Step(5);
        Assert.False(ui.gameOverDialog.ActiveSelf || ui.continueDialog.ActiveSelf);
    }

    [Fact]
    public void WhenTheLastCardIsTheFourthKingOnlyTheGameOverDialogOpens()
    {
        CardManager.CARDS_DRAWN = 52;
        GameManager.KINGS_REMAINING = 0;

        Step(3);

        Assert.Equal((false, true), (ui.continueDialog!.ActiveSelf, ui.gameOverDialog!.ActiveSelf));
        // Only the card counter is consumed. KINGS_REMAINING stays at 0, which shows that the
        // continue branch did not run, even over three frames.
        Assert.Equal((-1, 0), (CardManager.CARDS_DRAWN, GameManager.KINGS_REMAINING));
        Assert.False(ui.playerDialog!.ActiveSelf || ui.menuButton!.ActiveSelf);
    }

    /// <summary>
    /// Null stores no count at all, which must act like zero; a negative count does too.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(-2, false)]
    [InlineData(1, true)]
    [InlineData(8, true)]
    public void CheckForPlayersHidesThePlayerPanelOnlyWhenNoPlayersWereEntered(int? stored, bool stays)
    {
        if (stored is { } count)
        {
            PreferenceStore.SetInt(PreferenceKeys.NumberOfPlayers, count);
        }

        ui.CheckForPlayers();
        Assert.Equal(stays, ui.playerDialog!.ActiveSelf);

        // The check may hide the panel but must not reopen it, even when players were entered.
        ui.playerDialog.SetActive(false);
        ui.CheckForPlayers();
        Assert.False(ui.playerDialog.ActiveSelf);
    }
}
