using PartyDeck.Platform.Lifetime;
using PartyDeck.Platform.Scenes;

namespace PartyDeck.Dev.Autoplay;

/// <summary>
/// Plays the game by itself through the input feed, as a player would, for the soak tests and the figures:
/// every scene loaded from now on gets a pilot that runs the plan's moves for it.
/// </summary>
public static class Autopilot
{
    private static PlayPlan? plan;

    /// <summary>Draws a card in a game scene, then keeps the pointer moving across the screen and the card.</summary>
    public static void Hover() => Fly(new HoverPlan());

    /// <summary>Plays one whole game, from the start dialog to game over, then ends the program.</summary>
    public static void WholeGame() => Fly(new WholeGamePlan());

    /// <summary>Types a roster in the menu, opens the mode screen and rests the pointer on a mode.</summary>
    public static void Modes() => Fly(new ModesPlan());

    /// <summary>Keeps the table turning and cards flying up to the camera and away, for frame rates and pictures in motion.</summary>
    public static void Motion() => Fly(new MotionPlan());

    /// <summary>
    /// Goes menu, game, menu through both editions and both menus for the given number of scene loads, then
    /// ends the program. visitEnding hears the load's number and scene at the end of each visit, while
    /// everything the scene showed is still held; the penalty build's menu is named with a suffix.
    /// </summary>
    public static void LongNight(int loads, Action<int, string> visitEnding) => Fly(new LongNightPlan(loads, visitEnding));

    static Autopilot() => ClassState.Join(ResetClassState);

    internal static void ResetClassState()
    {
        SceneManager.SceneLoaded -= Board;
        plan = null;
    }

    private static void Fly(PlayPlan chosen)
    {
        plan = chosen;
        SceneManager.SceneLoaded -= Board;
        SceneManager.SceneLoaded += Board;
        if (SceneManager.Current is { } scene)
        {
            Board(scene);
        }
    }

    private static void Board(Scene scene)
    {
        if (plan != null)
        {
            scene.CreateObject("Autopilot").AddComponent(new Pilot(plan.Visit(scene).GetEnumerator()));
        }
    }
}
