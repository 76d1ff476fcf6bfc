using PartyDeck.Platform.Scenes;

namespace PartyDeck.Table;

/// <summary>What the scene's screens read of the keyboard's play at the table, whichever edition's input it is.</summary>
public interface IKeyboardPlay
{
    /// <summary>True from a key that plays at the table until the pointer is moved, pressed or wheeled.</summary>
    bool KeysLead { get; }

    /// <summary>The card Enter would take now, while the keys lead.</summary>
    SceneObject? KeyboardCard { get; }
}
