/*
 * Runs short games back to back and reads who starts from the labels on the table and from the
 * start dialog. EndTheGame jumps to the end by setting the draw counter, so no test has to play a
 * full deck. The last starter's seat outlives a game, so the order of the games within a test
 * decides what each one expects.
 */
using PartyDeck.Flow;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.State;
using PartyDeck.Table;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Scenes.Game;

/// <summary>
/// Over an evening every seat starts as often: the first game of a launch starts with the first seat, and each
/// game after it, by Play again or through the menu, with the seat after the last game's starter.
/// </summary>
public class StartingSeatTests : GameSceneTest
{
    private static string Label(string name) => Find(name).GetComponent<TextLabel>()!.Text;

    private static string StartBody() => Find("Game Start Dialog").FindChild("Box")!.FindChild("Body")!.GetComponent<TextLabel>()!.Text;

    private static void EndTheGame()
    {
        // 52 is the whole deck, so the game ends within the next frames without the cards being
        // played.
        CardManager.CARDS_DRAWN = 52;
        Step(2);
        Assert.True(Shows("Game Over Dialog"));
    }

    [Fact]
    public void PlayAgainStartsWithThePlayerAfterTheLastGamesStarterRoundTheTable()
    {
        SetRoster("Ann", "Bob", "Cy");
        var seen = new List<string>();
        StartGame();
        for (var game = 0; game < 4; game++)
        {
            seen.Add($"{Label("Choosing Player")} then {Label("Up Next Player")}");
            EndTheGame();
            Click(Button("Game Over Dialog", "Play again"));
            Step();
            // The dialog names the new starter before the game begins. Ann started game 0, so it
            // says Bob; Cy started game 2, so it wraps round to Ann.
            Assert.StartsWith(game switch { 0 => "Bob", 1 => "Cy", 2 => "Ann", _ => "Bob" } + " goes first.", StartBody());
            Click(Button("Game Start Dialog", "Start"));
            Step(50);
        }

        Assert.Equal(["Ann then Bob", "Bob then Cy", "Cy then Ann", "Ann then Bob"], seen);
    }

    [Fact]
    public void TheStarterGoesRoundFromItAndTheSummaryCountsEachCardToWhoDrewIt()
    {
        SetRoster("Ann", "Bob", "Cy");
        StartGame();
        EndTheGame();
        Click(Button("Game Over Dialog", "Play again"));
        Step();
        Click(Button("Game Start Dialog", "Start"));
        // Closing the start dialog sets the tap gate's countdown going; these frames let it run
        // out before a card is tapped.
        Step(50);

        var drawers = new List<string>();
        for (var turn = 0; turn < 4; turn++)
        {
            drawers.Add(Label("Choosing Player"));
            // Takes a card that still hangs under the table's environment and has a point on the
            // screen to tap.
            Play(Cards().First(static c => c.Parent?.Name == TableNames.Environment && TryScreenPoint(c) != null));
            Step();
        }

        Assert.Equal(["Bob", "Cy", "Ann", "Bob"], drawers);
        var tally = Find("Game Flow").GetComponent<DrawTally>()!;
        // The tally goes by seat, not by turn order: Bob, in seat 1, drew first and fourth, so he
        // has 2, while Ann and Cy have 1 each.
        Assert.Equal([1, 2, 1], Enumerable.Range(0, 3).Select(tally.CardsDrawnBy));
    }

    [Fact]
    public void AGameStartedFromTheMenuAlsoStartsWithTheNextSeat()
    {
        SetRoster("Ann", "Bob");
        StartGame();
        Assert.Equal("Ann", Label("Choosing Player"));

        // The first game is left unfinished and the next uses the other edition's scene, yet the
        // start still moves on one seat.
        SceneManager.LoadNow(SceneNames.MainMenu);
        StartGame(SceneNames.AppleGameScene);

        Assert.Equal(("Bob", "Ann"), (Label("Choosing Player"), Label("Up Next Player")));
    }
}
