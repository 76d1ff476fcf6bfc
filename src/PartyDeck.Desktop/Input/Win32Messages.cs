using System.Numerics;

namespace PartyDeck.Desktop.Input;

/// <summary>
/// Reads the window messages that carry input as the raw inputs the pump hands the game, the way GLFW reads
/// them for raylib: the left button, the vertical wheel, key presses and repeats, and typed characters
/// (UTF-16 from WM_CHAR, its surrogate pairs joined; UTF-32 from WM_UNICHAR), control characters left out.
/// One reader per window: a character split over two messages is held between them.
/// </summary>
internal sealed class Win32Messages
{
    public const uint Paint = 0x000F;
    public const uint KeyDown = 0x0100;
    public const uint Char = 0x0102;
    public const uint SysKeyDown = 0x0104;
    public const uint UniChar = 0x0109;
    public const uint LeftButtonDown = 0x0201;
    public const uint LeftButtonUp = 0x0202;
    public const uint LeftButtonDoubleClick = 0x0203;
    public const uint MouseWheel = 0x020A;

    /// <summary>What WM_UNICHAR's sender asks with to learn whether the window takes UTF-32.</summary>
    public const uint NoChar = 0xFFFF;

    private const float WheelNotch = 120f;

    /// <summary>Bit 30 of a key message's lParam: the key was already down, so this is the window system's repeat.</summary>
    private const long WasDown = 1L << 30;

    private char highSurrogate;

    /// <summary>
    /// The input a message carries, if any. The pointer is where raylib last saw it, for messages that do not
    /// say where they happened (keys, characters and the wheel, whose lParam is in screen coordinates).
    /// </summary>
    public bool TryRead(uint message, nuint wParam, nint lParam, Vector2 pointer, bool control, bool shift, out RawInput input)
    {
        input = default;
        switch (message)
        {
            case LeftButtonDown or LeftButtonDoubleClick:
                input = new RawInput(RawInputKind.ButtonDown, ClientPoint(lParam));
                return true;
            case LeftButtonUp:
                input = new RawInput(RawInputKind.ButtonUp, ClientPoint(lParam));
                return true;
            case MouseWheel:
                input = new RawInput(RawInputKind.Wheel, pointer, Wheel: (short)(ushort)((ulong)wParam >> 16) / WheelNotch);
                return true;
            case KeyDown or SysKeyDown:
                var code = VirtualKeys.ToRaylib((int)(wParam & 0xFF));
                if (code == 0)
                {
                    return false;
                }

                var kind = (lParam & WasDown) != 0 ? RawInputKind.KeyRepeat : RawInputKind.KeyDown;
                input = new RawInput(kind, pointer, code, control, Shift: shift);
                return true;
            case Char:
                return Utf16((char)(wParam & 0xFFFF), pointer, out input);
            case UniChar:
                return (uint)wParam != NoChar && Character((int)wParam, pointer, out input);
            default:
                return false;
        }
    }

    private bool Utf16(char unit, Vector2 pointer, out RawInput input)
    {
        input = default;
        if (char.IsHighSurrogate(unit))
        {
            highSurrogate = unit;
            return false;
        }

        var high = highSurrogate;
        highSurrogate = default;
        if (char.IsLowSurrogate(unit))
        {
            return high != default && Character(char.ConvertToUtf32(high, unit), pointer, out input);
        }

        return Character(unit, pointer, out input);
    }

    /// <summary>As GLFW does, control characters (C0, DEL and C1) are keys, not text.</summary>
    private static bool Character(int codepoint, Vector2 pointer, out RawInput input)
    {
        var text = codepoint is >= 32 and not (>= 127 and < 160) and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF);
        input = text ? new RawInput(RawInputKind.Character, pointer, codepoint) : default;
        return text;
    }

    /// <summary>A button message's lParam: the client-area position as two signed 16-bit numbers.</summary>
    private static Vector2 ClientPoint(nint lParam) => new((short)(lParam & 0xFFFF), (short)((lParam >> 16) & 0xFFFF));
}
