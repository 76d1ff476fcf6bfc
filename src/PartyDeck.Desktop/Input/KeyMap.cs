using PartyDeck.Platform.Input;
using Raylib_cs;

namespace PartyDeck.Desktop.Input;

/// <summary>The keyboard keys the game knows, by raylib key code (which is GLFW's).</summary>
internal static class KeyMap
{
    private static readonly Dictionary<int, Key> Keys = new()
    {
        [(int)KeyboardKey.Escape] = Key.Escape,
        [(int)KeyboardKey.Enter] = Key.Enter,
        [(int)KeyboardKey.KpEnter] = Key.Enter,
        [(int)KeyboardKey.Backspace] = Key.Backspace,
        [(int)KeyboardKey.Delete] = Key.Delete,
        [(int)KeyboardKey.Tab] = Key.Tab,
        [(int)KeyboardKey.Left] = Key.Left,
        [(int)KeyboardKey.Right] = Key.Right,
        [(int)KeyboardKey.Up] = Key.Up,
        [(int)KeyboardKey.Down] = Key.Down,
        [(int)KeyboardKey.PageUp] = Key.PageUp,
        [(int)KeyboardKey.PageDown] = Key.PageDown,
        [(int)KeyboardKey.Home] = Key.Home,
        [(int)KeyboardKey.End] = Key.End,
        [(int)KeyboardKey.Space] = Key.Space,
        [(int)KeyboardKey.F11] = Key.F11,
        [(int)KeyboardKey.M] = Key.M,
    };

    /// <summary>Keys that keep acting while held (the window system repeats them).</summary>
    private static readonly HashSet<Key> Repeating = [Key.Backspace, Key.Delete, Key.Left, Key.Right, Key.Up, Key.Down, Key.Tab, Key.BackTab, Key.PageUp, Key.PageDown];

    public static Key Map(int code) => Keys.GetValueOrDefault(code, Key.None);

    public static bool Repeats(Key key) => Repeating.Contains(key);
}
