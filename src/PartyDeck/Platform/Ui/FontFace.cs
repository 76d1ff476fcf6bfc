/*
 * Selects a TextLabel's font face; changing it raises the label's Version.
 */
namespace PartyDeck.Platform;

public enum FontFace
{
    Regular,
    Bold,
    Display,
}
