/*
 * Vertical text placement; a TextLabel starts at Middle, not the zero value Top.
 */
namespace PartyDeck.Platform;

public enum TextVerticalAlign
{
    Top,
    Middle,
    Bottom,
}
