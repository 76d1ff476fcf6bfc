using PartyDeck.Menu;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Services;
using PartyDeck.State;

namespace PartyDeck.Dev.Autoplay;

/// <summary>One whole game, from the start dialog to game over, then the program ends; from the menu, a Classic game first.</summary>
internal sealed class WholeGamePlan : PlayPlan
{
    public override IEnumerable<bool> Visit(Scene scene) =>
        IsGame(scene) ? Moves.Chain(TableMoves.Start(), TableMoves.PlayToTheEnd(), Moves.Do(Application.Quit))
        : IsMenu(scene) ? MenuMoves.IntoGame(PlayEdition.Drinks, entry: 0)
        : [];
}
