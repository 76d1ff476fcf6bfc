using PartyDeck.Platform.Lifetime;

namespace PartyDeck.Platform.Input;

/// <summary>
/// Whether the controller or the keys and the mouse were used last, so that what the screens say of the
/// controls names the buttons in hand: a controller's press makes it lead, and a key, a click, the wheel or a
/// moving pointer gives the lead back; so does unplugging the last controller.
/// </summary>
public static class InputMethod
{
    /// <summary>True from a controller's press until the keys or the mouse are used again.</summary>
    public static bool PadLeads { get; private set; }

    /// <summary>True in the frame the last controller was unplugged while it led: the group was playing with it.</summary>
    public static bool PadDroppedThisFrame { get; private set; }

    internal static void BeginFrame() => PadDroppedThisFrame = false;

    internal static void Notice(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.PadPress:
                PadLeads = true;
                break;
            case InputEventKind.PadDisconnected when Gamepad.Connected == 0:
                PadDroppedThisFrame |= PadLeads;
                PadLeads = false;
                break;
            case InputEventKind.KeyDown or InputEventKind.Character or InputEventKind.PointerDown or InputEventKind.Scroll
                or InputEventKind.PointerMove or InputEventKind.Paste or InputEventKind.FileDropped:
                PadLeads = false;
                break;
        }
    }

    static InputMethod() => ClassState.Join(ResetToProcessStart);

    internal static void ResetToProcessStart() => (PadLeads, PadDroppedThisFrame) = (false, false);
}
