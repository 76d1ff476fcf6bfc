/*
 * Checks the flight that CardManager.MoveCardToCamera starts: where the card ends, under which
 * parent, and how it moves with game time.
 */
using System.Numerics;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Timing;
using PartyDeck.Table;

namespace PartyDeck.Tests.Table;

public class FlightTests : DeckTest
{
    private static readonly Vector3 Target = new(0f, 0.27f, -0.36f);

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(90f, 13)]
    [InlineData(217f, 40)]
    [InlineData(-300f, 51)]
    public void AfterHalfASecondOfGameTimeTheCardStandsBeforeTheCameraHoweverTheTableWasTurned(float turn, int i)
    {
        var manager = LoadDeck();
        World.Find(TableNames.Environment)!.Rotate(Vector3.UnitY, turn);
        var card = CopyOf(manager.cards[i]);

        CardManager.MoveCardToCamera(card);
        // The table turns again in mid-flight; the card must still reach Target, so it may not be
        // carried along.
        World.Find(TableNames.Environment)!.Rotate(Vector3.UnitY, 33f);
        // Thirty frames of 1/60 second make exactly the half second the flight may take.
        Step(30, 1f / 60f);

        Assert.Equal(TableNames.SwipeManager, card.Parent!.Name);
        AssertPose(card, Target, new Vector3(-35f, 180f, 0f));
    }

    [Fact]
    public void TheMoveStartsSlowlyAndNothingMovesWhileTheTimeScaleIs0()
    {
        var manager = LoadDeck();
        var card = CopyOf(manager.cards[0]);
        var start = card.Position;
        CardManager.MoveCardToCamera(card);

        Time.TimeScale = 0f;
        Step(120);
        Assert.Equal(start, card.Position);

        Time.TimeScale = 1f;
        Step(16);
        var share = Vector3.Distance(start, card.Position) / Vector3.Distance(start, Target);
        // At sixty frames a second, 16 frames are 0.53 of the flight; an even speed would give
        // that share, so at most 0.3 proves a slow start.
        Assert.InRange(share, 0.2f, 0.3f);
    }
}
