using PartyDeck.Platform.Scenes;

namespace PartyDeck.Dev.Autoplay;

/// <summary>
/// Something always moving at the table, for frame rates, soaks and pictures in motion: the table turned by a
/// drag, a card drawn and flying up to the camera, held a moment, discarded; again until the game is over, and
/// then a game again, as long as the program runs. The same frames each run when the frame time is fixed.
/// </summary>
internal sealed class MotionPlan : PlayPlan
{
    private const int TurnFrames = 60;
    private const float TurnPixelsPerFrame = 6f;
    private const int HoldFrames = 20;

    public override IEnumerable<bool> Visit(Scene scene) =>
        IsGame(scene)
            ? Moves.Chain(
                TableMoves.Start(),
                TableMoves.UntilGameOver(static () => Moves.Chain(
                    TableMoves.Drag(TurnFrames, TurnPixelsPerFrame), TableMoves.Draw(), Moves.Frames(HoldFrames), TableMoves.Discard())),
                TableMoves.PlayAgain())
            : [];
}
