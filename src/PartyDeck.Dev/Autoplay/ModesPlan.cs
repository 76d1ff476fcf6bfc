using PartyDeck.Menu;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.State;

namespace PartyDeck.Dev.Autoplay;

/// <summary>
/// The menu as a group sees it before a game, for pictures of it: the notice confirmed, the roster typed,
/// the mode screen open with the pointer resting on a mode. Then it stays so.
/// </summary>
internal sealed class ModesPlan : PlayPlan
{
    /// <summary>The mode the pointer rests on.</summary>
    public const int RestingEntry = 2;

    public override IEnumerable<bool> Visit(Scene scene) =>
        IsMenu(scene) ? Moves.Chain(MenuMoves.ToModes(PlayEdition.Drinks), Rest()) : [];

    private static IEnumerable<bool> Rest()
    {
        var entry = Moves.Shown(MenuModes.All[RestingEntry].DisplayName + " Entry")
            ?? throw new InvalidOperationException("The autopilot found no mode entry to rest on.");
        InputFeed.MoveTo(entry.GetComponent<UiRect>()!.Rect.Center);
        while (true)
        {
            yield return true;
        }
    }
}
