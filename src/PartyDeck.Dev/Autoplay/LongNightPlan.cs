using PartyDeck.Menu;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Services;
using PartyDeck.Scenes;
using PartyDeck.State;

namespace PartyDeck.Dev.Autoplay;

/// <summary>
/// A long night at one table: menu, game, menu, round and round through both editions and both menus, a
/// card drawn in every game, until the number of scene loads is reached. Each round plays the next mode.
/// </summary>
internal sealed class LongNightPlan(int loads, Action<int, string> visitEnding) : PlayPlan
{
    /// <summary>Told after the menu's name when the penalty build's menu is visited.</summary>
    public const string PenaltyMenuSuffix = " (penalty build)";

    /// <summary>The legs of a round: which menu, and the edition it picks, which decides the game scene.</summary>
    private static readonly (MenuBuild Menu, PlayEdition Edition)[] Legs =
    [
        (MenuBuild.Standard, PlayEdition.Drinks),
        (MenuBuild.Standard, PlayEdition.Penalties),
        (MenuBuild.Penalty, PlayEdition.Penalties),
    ];

    private int load;
    private int leg;
    private int round;

    public override IEnumerable<bool> Visit(Scene scene)
    {
        var number = ++load;
        var name = IsMenu(scene) && Build.Menu == MenuBuild.Penalty ? scene.Name + PenaltyMenuSuffix : scene.Name;
        var last = number == loads;
        if (IsGame(scene))
        {
            return Moves.Chain(
                TableMoves.Start(),
                TableMoves.Draw(),
                TableMoves.PointAtDrawnCard(frames: 5),
                Moves.Do(() => visitEnding(number, name)),
                last ? Moves.Do(Application.Quit) : Moves.Chain(Moves.Do(NextLeg), TableMoves.ToMenu()));
        }

        SameLegAsTheMenu();
        return Moves.Chain(
            MenuMoves.ToModes(Legs[leg].Edition),
            Moves.Do(() => visitEnding(number, name)),
            last ? Moves.Do(Application.Quit) : MenuMoves.StartMode(round % MenuModes.All.Length));
    }

    /// <summary>A night that starts in the penalty build's menu takes that menu's leg first.</summary>
    private void SameLegAsTheMenu()
    {
        if (Build.Menu != Legs[leg].Menu)
        {
            leg = Array.FindIndex(Legs, l => l.Menu == Build.Menu);
        }
    }

    /// <summary>The next leg's menu is built when the game leaves for it.</summary>
    private void NextLeg()
    {
        leg = (leg + 1) % Legs.Length;
        round += leg == 0 ? 1 : 0;
        Build.Menu = Legs[leg].Menu;
    }
}
