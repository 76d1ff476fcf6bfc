using Raylib_cs;
using PartyDeck.Platform.Input;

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
    private static readonly HashSet<Key> Repeating =
        [Key.Backspace, Key.Delete, Key.Left, Key.Right, Key.Up, Key.Down, Key.Tab, Key.BackTab, Key.PageUp, Key.PageDown, Key.Undo, Key.Redo];

    /// <summary>The editing commands held Control gives a few letters; other keys are themselves, as without it.</summary>
    private static readonly Dictionary<int, Key> WithControl = new()
    {
        [(int)KeyboardKey.A] = Key.SelectAll,
        [(int)KeyboardKey.C] = Key.Copy,
        [(int)KeyboardKey.X] = Key.Cut,
        [(int)KeyboardKey.Z] = Key.Undo,
        [(int)KeyboardKey.Y] = Key.Redo,
    };

    /// <summary>
    /// A code not in the table gives Key.None, which InputPump drops.
    /// </summary>
    public static Key Map(int code) => Keys.GetValueOrDefault(code, Key.None);

    public static Key MapWithControl(int code, bool shift) =>
        code == (int)KeyboardKey.Z && shift ? Key.Redo : WithControl.TryGetValue(code, out var command) ? command : Map(code);

    /// <summary>
    /// Takes the mapped key, not the raylib code; BackTab is listed because InputPump makes it from
    /// Tab before asking.
    /// </summary>
    public static bool Repeats(Key key) => Repeating.Contains(key);
}
