namespace PartyDeck.Platform.Ui;

/// <summary>A rectangle in texture coordinates (x, y, width, height).</summary>
public readonly record struct TextureRect(float X, float Y, float Width, float Height);
