/*
 * Sets how much of a line's spare width precedes it: none, half or all.
 */
namespace PartyDeck.Platform.Ui;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
