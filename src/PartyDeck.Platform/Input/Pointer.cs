using System.Numerics;
using PartyDeck.Platform.Lifetime;

namespace PartyDeck.Platform.Input;

/// <summary>
/// The primary pointer as the game sees it in the current frame: button 0 pressed, released and held, and
/// the position in screen pixels (origin top left).
/// </summary>
public static class Pointer
{
    private static bool held;

    public static Vector2 Position { get; private set; }

    /// <summary>Wheel movement this frame, positive away from the user.</summary>
    public static float ScrollDelta { get; private set; }

    /// <summary>True when the current (or last) press began on an interactive UI element or a blocking panel.</summary>
    public static bool PressStartedOnUi { get; internal set; }

    /// <summary>True while the pointer is over an interactive UI element or a blocking panel.</summary>
    public static bool IsOverUi { get; internal set; }

    internal static bool PressedThisFrame { get; private set; }

    internal static bool ReleasedThisFrame { get; private set; }

    public static bool GetButtonDown(int button) => button == 0 && PressedThisFrame;

    public static bool GetButtonUp(int button) => button == 0 && ReleasedThisFrame;

    public static bool GetButton(int button) => button == 0 && held;

    internal static void BeginFrame()
    {
        PressedThisFrame = false;
        ReleasedThisFrame = false;
        ScrollDelta = 0f;
    }

    internal static void Apply(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.PointerMove:
                Position = e.Position;
                break;
            case InputEventKind.PointerDown:
                Position = e.Position;
                PressedThisFrame = true;
                held = true;
                break;
            case InputEventKind.PointerUp:
                Position = e.Position;
                ReleasedThisFrame = true;
                held = false;
                break;
            case InputEventKind.Scroll:
                ScrollDelta += e.Scroll;
                break;
        }
    }

    internal static void ForgetUiCapture()
    {
        PressStartedOnUi = false;
        IsOverUi = false;
    }

    static Pointer() => ClassState.Join(ResetToProcessStart);

    internal static void ResetToProcessStart()
    {
        held = false;
        Position = Vector2.Zero;
        BeginFrame();
        ForgetUiCapture();
    }
}
