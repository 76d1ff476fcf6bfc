using PartyDeck.Platform.Lifetime;

namespace PartyDeck.Platform.Input;

/// <summary>
/// The controllers as the game sees them in the current frame: the buttons pressed that the screen UI did not
/// take, how many controllers are plugged in, and whether one came or went this frame.
/// </summary>
public static class Gamepad
{
    private static readonly HashSet<PadButton> Pressed = [];

    /// <summary>Controllers plugged in now.</summary>
    public static int Connected { get; private set; }

    public static bool ConnectedThisFrame { get; private set; }

    public static bool DisconnectedThisFrame { get; private set; }

    public static bool WasPressed(PadButton button) => Pressed.Contains(button);

    internal static void BeginFrame()
    {
        Pressed.Clear();
        ConnectedThisFrame = false;
        DisconnectedThisFrame = false;
    }

    internal static void Press(PadButton button) => Pressed.Add(button);

    internal static void Connect()
    {
        Connected++;
        ConnectedThisFrame = true;
    }

    internal static void Disconnect()
    {
        Connected = Math.Max(0, Connected - 1);
        DisconnectedThisFrame = true;
    }

    static Gamepad() => ClassState.Join(ResetToProcessStart);

    internal static void ResetToProcessStart()
    {
        BeginFrame();
        Connected = 0;
    }
}
