using System.Numerics;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Physics;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Tweening;
using PartyDeck.Scenes.Game;
using PartyDeck.Table;

namespace PartyDeck.Dev.Autoplay;

/// <summary>Play at the table: the start dialog, drawing and discarding cards, the end dialogs, and leaving.</summary>
internal static class TableMoves
{
    public static IEnumerable<bool> Start() => Moves.Chain(
        Moves.Frames(1),
        Moves.Click("Game Start Dialog", "Box", "Start"),
        Moves.Until(static () => GateIsOpen, "the tap gate to open after the start dialog"));

    /// <summary>Taps a card of the ring where no control covers it, then waits for its flight to the camera.</summary>
    public static IEnumerable<bool> Draw() => Moves.Chain(
        TurnUntilACardShows(),
        Moves.Do(static () => InputFeed.Click(RingCardPixel()!.Value)),
        Moves.Until(static () => Selected.Exists(), "a tapped card to be drawn"),
        Moves.Until(static () => !Tweens.Moves(Selected!), "the drawn card to arrive before the camera"));

    /// <summary>Taps the drawn card again once it takes a discard, which discards it and passes the turn.</summary>
    public static IEnumerable<bool> Discard() => Moves.Chain(
        Moves.Until(static () => DiscardReady, "the drawn card to take a discard"),
        Moves.Do(static () => InputFeed.Click(DrawnCardPixel())),
        Moves.Until(static () => !Selected.Exists(), "the drawn card to be discarded"));

    /// <summary>Rests the pointer on the drawn card, so it shows that a tap would take it.</summary>
    public static IEnumerable<bool> PointAtDrawnCard(int frames) => Moves.Chain(
        Moves.Do(static () => InputFeed.MoveTo(DrawnCardPixel())),
        Moves.Frames(frames));

    /// <summary>Menu, and Leave when it asks whether to end the game under way.</summary>
    public static IEnumerable<bool> ToMenu() => Moves.Chain(
        Moves.Click("Menu Button"),
        Moves.ClickIfShown("Leave Dialog", "Box", "Leave"),
        Moves.Frames(2),
        Moves.Fail("The autopilot pressed Menu, but the menu did not come."));

    /// <summary>Play again from the game over dialog: the same scene loaded anew, which the autopilot boards again.</summary>
    public static IEnumerable<bool> PlayAgain() => Moves.Chain(
        Moves.Frames(1),
        Moves.Click("Game Over Dialog", "Box", GameTexts.PlayAgainButton),
        Moves.Frames(2),
        Moves.Fail("The autopilot pressed Play again, but no new game came."));

    /// <summary>Draws and discards until the game is over, saying yes to the continue dialog on the way.</summary>
    public static IEnumerable<bool> PlayToTheEnd() => UntilGameOver(static () => Moves.Chain(Draw(), Discard(), Moves.Frames(1)));

    /// <summary>Runs a round of moves again and again until the game is over, answering the continue dialog between rounds.</summary>
    public static IEnumerable<bool> UntilGameOver(Func<IEnumerable<bool>> round)
    {
        while (Moves.Shown("Game Over Dialog") == null)
        {
            if (Moves.Shown("Continue Dialog") != null)
            {
                // A dialog raised in this frame has its place on screen only once a frame has laid it out: a
                // click at once lands where its button is not yet, and the game waits for ever.
                foreach (var step in Moves.Chain(
                    Moves.Frames(1),
                    Moves.Click("Continue Dialog", "Box", GameTexts.ContinueButton),
                    Moves.Until(static () => GateIsOpen, "the tap gate to open after the continue dialog")))
                {
                    yield return step;
                }

                continue;
            }

            foreach (var step in round())
            {
                yield return step;
            }
        }
    }

    /// <summary>
    /// Turns the table by dragging the pointer across it some pixels a frame: a drag turns by its length in
    /// pixels, so the table turns alike in a window of any size.
    /// </summary>
    public static IEnumerable<bool> Drag(int frames, float pixelsPerFrame)
    {
        var at = new Vector2(Screen.Width * 0.3f, Screen.Height * 0.6f);
        InputFeed.Press(at);
        for (var i = 0; i < frames; i++)
        {
            yield return true;
            at.X += pixelsPerFrame;
            InputFeed.MoveTo(at);
        }

        InputFeed.Release(at);
        yield return true;
    }

    /// <summary>The projected centre of the drawn card, which stands before the camera.</summary>
    public static Vector2 DrawnCardPixel() =>
        Camera.Main!.WorldToScreenPoint(Selected!.Position, Screen.Width, Screen.Height)
        ?? throw new InvalidOperationException("The drawn card is out of view.");

    private static bool Drink => World.FindComponent<SwipeManager>() != null;

    private static bool GateIsOpen => Drink ? SwipeManager.GateIsOpen : SwipeManagerApple.GateIsOpen;

    private static SceneObject? Selected => Drink ? SwipeManager.selectedCard : SwipeManagerApple.selectedCard;

    private static bool DiscardReady =>
        Drink ? World.FindComponent<SwipeManager>()!.DiscardReady : World.FindComponent<SwipeManagerApple>()!.DiscardReady;

    /// <summary>Turns the table with a turning key while the cards left on it are all out of reach.</summary>
    private static IEnumerable<bool> TurnUntilACardShows()
    {
        for (var turns = 0; RingCardPixel() == null; turns++)
        {
            if (turns == 52)
            {
                throw new InvalidOperationException("The autopilot turned the table round and found no card in view.");
            }

            InputFeed.KeyDown(TableKeys.TurnLeft[0]);
            yield return true;
        }
    }

    /// <summary>A pixel where a tap takes a card of the ring: the raycast hits a card there and no control covers it.</summary>
    private static Vector2? RingCardPixel()
    {
        var camera = Camera.Main!;
        for (var y = Screen.Height - 1; y > 0; y -= 4)
        {
            for (var column = 1; column < 8; column++)
            {
                var pixel = new Vector2(Screen.Width * (column / 8f), y);
                if (!Moves.TakesPointer(pixel) && Physics.Raycast(camera.ScreenPointToRay(pixel), 100f, out var hit)
                    && hit.Object.Tag == TableNames.CardTag)
                {
                    return pixel;
                }
            }
        }

        return null;
    }
}
