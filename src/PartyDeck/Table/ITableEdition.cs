using PartyDeck.Platform.Scenes;
using PartyDeck.Rules;

namespace PartyDeck.Table;

/// <summary>What one edition's table input does differently: which card display writes the rule, and tells it.</summary>
public interface ITableEdition
{
    static abstract void DisplayCardText(SceneObject selectedCard);

    static abstract Rule RuleFor(string cardName);
}
