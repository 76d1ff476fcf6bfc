namespace PartyDeck.Platform.Input;

/// <summary>
/// The key a controller's button stands for when neither the screen UI nor the game's own controller reads took
/// it: A is Enter, B is Esc, the shoulders are Page Up and Page Down, the directions are the arrow keys. So
/// everything that plays by keys plays by controller too. Start, Back, X and Y stand for no key: what they do
/// depends on the screen, which reads them itself.
/// </summary>
public static class PadKeys
{
    public static Key KeyFor(PadButton button) => button switch
    {
        PadButton.A => Key.Enter,
        PadButton.B => Key.Escape,
        PadButton.LeftShoulder => Key.PageUp,
        PadButton.RightShoulder => Key.PageDown,
        PadButton.Up => Key.Up,
        PadButton.Down => Key.Down,
        PadButton.Left => Key.Left,
        PadButton.Right => Key.Right,
        _ => Key.None,
    };
}
