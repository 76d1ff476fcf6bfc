using PartyDeck.Platform.Scenes;
using PartyDeck.Rules;

namespace PartyDeck.Table;

/// <summary>The penalty edition's table input: the same play with a tap gate and a selection of its own.</summary>
public sealed class SwipeManagerApple : TableInput<SwipeManagerApple>, ITableEdition
{
    static void ITableEdition.DisplayCardText(SceneObject selectedCard) => CardDisplayApple.DisplayCardText(selectedCard);

    static Rule ITableEdition.RuleFor(string cardName) => CardDisplayApple.RuleFor(cardName);
}
