/*
 * Horizontal text placement; a TextLabel starts at Center, not the zero value Left.
 */
namespace PartyDeck.Platform;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
