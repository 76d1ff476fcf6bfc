/*
 * Tells InputPump how to handle each RawInput it feeds on.
 */
namespace PartyDeck.Desktop.Input;

internal enum RawInputKind
{
    ButtonDown,
    ButtonUp,
    Wheel,
    KeyDown,
    KeyRepeat,
    Character,
}
