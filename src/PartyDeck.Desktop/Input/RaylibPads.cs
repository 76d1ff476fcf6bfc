using System.Numerics;
using Raylib_cs;
using PartyDeck.Platform.Input;

namespace PartyDeck.Desktop.Input;

/// <summary>
/// Raylib's gamepad reads, and nothing more. GLFW maps every controller it knows onto the layout of a common
/// pad (A below, B right, X left, Y above), so the buttons are named by place.
/// </summary>
internal sealed class RaylibPads : IPadSource
{
    private static readonly Dictionary<PadButton, GamepadButton> Buttons = new()
    {
        [PadButton.A] = GamepadButton.RightFaceDown,
        [PadButton.B] = GamepadButton.RightFaceRight,
        [PadButton.X] = GamepadButton.RightFaceLeft,
        [PadButton.Y] = GamepadButton.RightFaceUp,
        [PadButton.Start] = GamepadButton.MiddleRight,
        [PadButton.Back] = GamepadButton.MiddleLeft,
        [PadButton.LeftShoulder] = GamepadButton.LeftTrigger1,
        [PadButton.RightShoulder] = GamepadButton.RightTrigger1,
        [PadButton.Up] = GamepadButton.LeftFaceUp,
        [PadButton.Down] = GamepadButton.LeftFaceDown,
        [PadButton.Left] = GamepadButton.LeftFaceLeft,
        [PadButton.Right] = GamepadButton.LeftFaceRight,
    };

    public bool WantsFrames => false;

    public void Poll()
    {
    }

    public bool IsConnected(int slot) => Raylib.IsGamepadAvailable(slot);

    public bool IsDown(int slot, PadButton button) => Buttons.TryGetValue(button, out var mapped) && Raylib.IsGamepadButtonDown(slot, mapped);

    public Vector2 LeftStick(int slot) =>
        new(Raylib.GetGamepadAxisMovement(slot, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(slot, GamepadAxis.LeftY));
}
