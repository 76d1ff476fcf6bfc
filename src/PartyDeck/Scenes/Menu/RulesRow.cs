using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;

namespace PartyDeck.Scenes.Menu;

/// <summary>The labels of one row of the rules panel.</summary>
internal sealed record RulesRow(SceneObject Row, TextLabel Rank, TextLabel Title, TextLabel Body, TextLabel By);
