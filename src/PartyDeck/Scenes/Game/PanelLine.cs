namespace PartyDeck.Scenes.Game;

/// <summary>A line of the player panel: its top and height from the panel's top, and its font size, in canvas units.</summary>
internal readonly record struct PanelLine(float Top, float Height, float FontSize);
