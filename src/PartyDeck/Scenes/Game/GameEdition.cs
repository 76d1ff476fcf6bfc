using PartyDeck.Flow;
using PartyDeck.Menu;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Rules;
using PartyDeck.Scenes.Kit;
using PartyDeck.State;
using PartyDeck.Table;

namespace PartyDeck.Scenes.Game;

/// <summary>
/// What differs between the two editions' game scenes: the table input and card display classes, their tap
/// gate and Cocktail picks, the way back to the menu, the rules the mode screen shows for them, and a look of
/// their own so that players see which edition they are in.
/// </summary>
internal sealed record GameEdition(
    Func<SceneObject, SceneObject, ITablePlay> AddTableInput,
    Action<SceneObject> AddCardDisplay,
    Action SetDialogOpen,
    Action SetDialogClosed,
    Func<bool> CardIsSelected,
    Action<SceneObject, bool> PlayAgain,
    Func<int, int> CocktailPick,
    Func<IReadOnlyList<Rule>> GameRules,
    Action<GameManager> LoadMenu,
    PlayEdition Rules,
    Surface Felt,
    Rgba FeltColour,
    Surface CardBack,
    Rgba Background)
{
    public static readonly GameEdition Drink = new(
        static (obj, table) => obj.AddComponent(new SwipeManager { scene = table }),
        static obj => obj.AddComponent<CardDisplay>(),
        SwipeManager.SetDialogOpen,
        SwipeManager.SetDialogClosed,
        static () => SwipeManager.selectedCard.Exists(),
        SwipeManager.PlayAgain,
        CardDisplay.CocktailPick,
        CardDisplay.GameRules,
        static manager => manager.LoadMenuScene(),
        PlayEdition.Drinks,
        Surface.GreenFelt,
        new Rgba(0.16f, 0.46f, 0.28f),
        Surface.DrinkCardBack,
        new Rgba(0.035f, 0.05f, 0.045f));

    public static readonly GameEdition Penalty = new(
        static (obj, table) => obj.AddComponent(new SwipeManagerApple { scene = table }),
        static obj => obj.AddComponent<CardDisplayApple>(),
        SwipeManagerApple.SetDialogOpen,
        SwipeManagerApple.SetDialogClosed,
        static () => SwipeManagerApple.selectedCard.Exists(),
        SwipeManagerApple.PlayAgain,
        CardDisplayApple.CocktailPick,
        CardDisplayApple.GameRules,
        static manager => manager.LoadAppleMenuScene(),
        PlayEdition.Penalties,
        Surface.RedFelt,
        new Rgba(0.5f, 0.13f, 0.16f),
        Surface.PenaltyCardBack,
        new Rgba(0.035f, 0.04f, 0.06f));
}
