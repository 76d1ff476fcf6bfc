/*
 * Sets a label's vertical text placement; TextLabel starts at Middle, not the zero value Top.
 */
namespace PartyDeck.Platform.Ui;

public enum TextVerticalAlign
{
    Top,
    Middle,
    Bottom,
}
