/*
 * Plays a two-player penalty game, in each of two scenes, from the start dialog through 52 cards
 * to the game over dialog. One loop draws a card at a time and dismisses the continue dialog if it
 * comes up. AssertGateHolds runs at each dialog and proves that no card can be selected behind it.
 */
using PartyDeck.Flow;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Timing;
using PartyDeck.Platform.Ui;
using PartyDeck.State;
using PartyDeck.Table;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Scenes.Game;

public class WholeGameTests : GameSceneTest
{
    [Theory]
    [InlineData(SceneNames.AppleGameScene)]
    [InlineData(SceneNames.GameScene)]
    public void APenaltyGameRunsFromTheStartDialogToGameOverWithEveryDialogShuttingItsOwnGate(string sceneName)
    {
        SetRoster("Ann", "Bob");
        LoadGame(sceneName);
        Step();
        AssertGateHolds("Game Start Dialog");

        Click(Button("Game Start Dialog", "Start"));
        Step(50);
        var continues = 0;
        for (var drawn = 1; drawn <= 52; drawn++)
        {
            // A card can be played only while it hangs directly under the environment object and
            // projects to a screen point.
            Play(Cards().First(static c => c.Parent?.Name == TableNames.Environment && TryScreenPoint(c) != null));
            // The counter reads 1 to 51 and turns to -1 with the 52nd card.
            Assert.Equal(drawn == 52 ? -1 : drawn, CardManager.CARDS_DRAWN);
            if (Shows("Continue Dialog"))
            {
                continues++;
                Assert.Equal(-1, GameManager.KINGS_REMAINING);
                Assert.False(Shows("Player Panel") || Shows("Menu Button"));
                AssertGateHolds("Continue Dialog");
                Click(Button("Continue Dialog", "Keep playing"));
                Assert.True(Shows("Player Panel") && Shows("Menu Button"));
                Step(50);
            }
        }

        Assert.True(Shows("Game Over Dialog"));
        Assert.False(Shows("Continue Dialog") || Shows("Player Panel") || Shows("Menu Button"));
        // The continue dialog leaves the count at -1, so a 0 here means the game ended without
        // showing it.
        Assert.Equal(GameManager.KINGS_REMAINING == 0 ? 0 : 1, continues);
        Assert.Empty(Cards());
        Assert.Equal(0, Crowns());
        AssertGateHolds("Game Over Dialog");
        Assert.False(SwipeManager.selectedCard.Exists() || SwipeManagerApple.selectedCard.Exists());
    }

    /// <summary>
    /// With the dialog's shade letting presses through, the gate alone must still hold the tap back: the
    /// penalty edition's gate, which UIManager itself never shuts.
    /// </summary>
    private static void AssertGateHolds(string dialog)
    {
        Assert.True(SwipeManagerApple.dialogOpen);
        Assert.Equal(0f, Time.TimeScale);
        var shade = Find(dialog).GetComponent<Panel>()!;
        shade.BlocksPointer = false;
        var card = Cards().FirstOrDefault(static c => TryScreenPoint(c) != null);
        // After the last draw no card is left to tap, so only the flag and the stopped clock are
        // checked.
        if (card != null)
        {
            Tap(card);
            Assert.False(SwipeManagerApple.selectedCard.Exists());
        }

        shade.BlocksPointer = true;
    }
}
