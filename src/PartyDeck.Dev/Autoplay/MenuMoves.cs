using PartyDeck.Menu;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.State;

namespace PartyDeck.Dev.Autoplay;

/// <summary>The way through the main menu into a game, by its own controls: the notice, the roster, the mode screen.</summary>
internal static class MenuMoves
{
    private static readonly string[] Roster = ["Ann", "Bob", "Charlotte"];

    public static IEnumerable<bool> IntoGame(PlayEdition edition, int entry) => Moves.Chain(ToModes(edition), StartMode(entry));

    /// <summary>Confirms the notice if it shows, types the roster, opens the mode screen and picks the edition if offered.</summary>
    public static IEnumerable<bool> ToModes(PlayEdition edition) => Moves.Chain(
        Moves.Frames(1),
        Moves.ClickIfShown("Confirm Button"),
        Moves.Frames(2),
        TypeRoster(),
        Moves.Click("Mode Screen Button"),
        Moves.ClickIfShown(edition == PlayEdition.Drinks ? "Drinks Button" : "Penalties Button"),
        Moves.Frames(2));

    /// <summary>Starts the mode of an entry of the mode screen, which loads its game scene.</summary>
    public static IEnumerable<bool> StartMode(int entry) => Moves.Chain(
        Moves.Click(MenuModes.All[entry].DisplayName + " Entry"),
        Moves.Frames(2),
        Moves.Fail("The autopilot started a mode, but no game scene came."));

    /// <summary>
    /// Types each name the roster lacks into the input the player screen offers and confirms it with Enter. The
    /// screen shows the stored roster, so on a later visit the names typed before are there already.
    /// </summary>
    private static IEnumerable<bool> TypeRoster()
    {
        var shown = World.FindComponent<PlayerManager>()!.Names.Count(static n => n.Length != 0);
        foreach (var name in Roster.Skip(shown))
        {
            if (UiInput.Focused == null)
            {
                var slot = World.FindComponent<PlayerManager>()!.Names.Count(static n => n.Length != 0);
                foreach (var step in Moves.Click("Player Input " + slot))
                {
                    yield return step;
                }
            }

            InputFeed.Type(name);
            InputFeed.KeyDown(Key.Enter);
            yield return true;
        }
    }
}
