using PartyDeck.Platform.Scenes;

namespace PartyDeck.Table;

/// <summary>What one edition's table input does differently: which card display writes the rule.</summary>
public interface ITableEdition
{
    static abstract void DisplayCardText(SceneObject selectedCard);
}
