namespace PartyDeck.Platform.Rendering;

/// <summary>
/// Names a texture the desktop paints. The engine names none of its own: a game declares its looks as sealed
/// records deriving from this one, and the desktop that draws the game paints each. Null draws the plain colour.
/// </summary>
public abstract record TextureKey;
