using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;

namespace PartyDeck.Scenes.Menu;

/// <summary>One row of the house rules list: the clickable row and its two lines.</summary>
internal sealed record HouseRow(SceneObject Row, Button Button, TextLabel Name, TextLabel Detail);
