/*
 * Keys by which Fonts picks a face's shipped file, metrics and fallbacks.
 */
namespace PartyDeck.Platform.Text;

public enum FontFace
{
    Regular,
    Bold,
    Display,
}
