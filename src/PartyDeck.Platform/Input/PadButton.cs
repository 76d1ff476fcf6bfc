namespace PartyDeck.Platform.Input;

/// <summary>
/// The controller's buttons the game reacts to, named by their place on a common pad: A the lower face button,
/// B the right one, X the left one, Y the upper one. The four directions come from the pad's cross and from its
/// left stick alike; the desktop turns a held direction into repeated presses, as a held key repeats.
/// </summary>
public enum PadButton
{
    None,
    A,
    B,
    X,
    Y,
    Start,
    Back,
    LeftShoulder,
    RightShoulder,
    Up,
    Down,
    Left,
    Right,
}
