using PartyDeck.Platform.Scenes;

namespace PartyDeck.Platform.Ui;

/// <summary>
/// Marks a part of the screen UI (a menu, a dialog) whose buttons and fields Tab reaches. Controls outside
/// every tab group, such as the buttons that stay up during play, are never focused by Tab, so at a table with
/// no dialog up the key is left to the game.
/// </summary>
public sealed class TabGroup : Component
{
}
