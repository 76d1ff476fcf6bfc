using Raylib_cs;

namespace PartyDeck.Desktop.Input;

/// <summary>
/// Windows' virtual-key codes as raylib's (GLFW's) key codes, for the keys <see cref="KeyMap"/> knows and the
/// letters and digits. Virtual keys follow the keyboard layout, so Ctrl+V and M are the keys printed V and M.
/// </summary>
internal static class VirtualKeys
{
    private static readonly Dictionary<int, KeyboardKey> Keys = new()
    {
        [0x08] = KeyboardKey.Backspace,
        [0x09] = KeyboardKey.Tab,
        [0x0D] = KeyboardKey.Enter,
        [0x1B] = KeyboardKey.Escape,
        [0x20] = KeyboardKey.Space,
        [0x21] = KeyboardKey.PageUp,
        [0x22] = KeyboardKey.PageDown,
        [0x23] = KeyboardKey.End,
        [0x24] = KeyboardKey.Home,
        [0x25] = KeyboardKey.Left,
        [0x26] = KeyboardKey.Up,
        [0x27] = KeyboardKey.Right,
        [0x28] = KeyboardKey.Down,
        [0x2E] = KeyboardKey.Delete,
        [0x7A] = KeyboardKey.F11,
    };

    private const int FirstDigit = 0x30;
    private const int LastDigit = 0x39;
    private const int FirstLetter = 0x41;
    private const int LastLetter = 0x5A;

    /// <summary>The raylib key code of a virtual key, or 0 for one the game has no use for.</summary>
    public static int ToRaylib(int virtualKey) => virtualKey switch
    {
        // Both ranges are numbered as in ASCII on both sides.
        >= FirstDigit and <= LastDigit or >= FirstLetter and <= LastLetter => virtualKey,
        _ => (int)Keys.GetValueOrDefault(virtualKey, KeyboardKey.Null),
    };
}
