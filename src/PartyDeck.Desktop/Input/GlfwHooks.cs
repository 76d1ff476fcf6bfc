using System.Runtime.InteropServices;
using Raylib_cs;

namespace PartyDeck.Desktop.Input;

/// <summary>
/// Records every mouse button, wheel, key and character event on Linux in the order the window system
/// delivers it (<see cref="RawInputQueue"/>). Raylib keeps only the state at the end of a frame, so a press and a release within one frame
/// vanish from its polling and from its automation-event recording alike. GLFW lives inside libraylib.so
/// with its symbols not exported; we find its callback setters in the library's symbol table, put our
/// callbacks in front of raylib's and pass every event on unchanged. The same table gives GLFW's waiting
/// for events (raylib offers it only without a time limit), its empty event that ends such a wait from
/// another thread, and its window-refresh callback, which says the window was exposed and needs drawing.
/// </summary>
internal static unsafe class GlfwHooks
{
    private const int GlfwPress = 1;
    private const int GlfwRelease = 0;
    private const int GlfwRepeat = 2;
    private const int GlfwModShift = 0x0001;
    private const int GlfwModControl = 0x0002;

    private static readonly string[] Setters =
        ["glfwSetMouseButtonCallback", "glfwSetScrollCallback", "glfwSetKeyCallback", "glfwSetCharCallback"];

    private static readonly string[] Waiting =
        ["glfwWaitEventsTimeout", "glfwWaitEvents", "glfwPostEmptyEvent", "glfwSetWindowRefreshCallback"];

    private static Task<(string Path, Dictionary<string, ulong> Symbols)?>? lookup;

    private static delegate* unmanaged<nint, int, int, int, void> nextButton;
    private static delegate* unmanaged<nint, double, double, void> nextScroll;
    private static delegate* unmanaged<nint, int, int, int, int, void> nextKey;
    private static delegate* unmanaged<nint, uint, void> nextChar;
    private static delegate* unmanaged<nint, void> nextRefresh;
    private static delegate* unmanaged<double, void> waitFor;
    private static delegate* unmanaged<void> waitForever;
    private static delegate* unmanaged<void> postEmpty;
    private static int exposed;

    public static bool Installed { get; private set; }

    /// <summary>True when <see cref="WaitEvents"/> and <see cref="PostEmptyEvent"/> can be used.</summary>
    public static bool CanWait { get; private set; }

    /// <summary>Starts reading raylib's symbol table on a worker thread; it needs no window, only the loaded library.</summary>
    public static void FindAhead() => lookup ??= Task.Run(Find);

    /// <summary>Hooks the callbacks of the open raylib window; false (and nothing changed) if the library does not allow it.</summary>
    public static bool Install()
    {
        FindAhead();
        if (Installed || lookup!.Result is not var (path, symbols)
            || !NativeLibrary.TryLoad(path, out var library)
            || !NativeLibrary.TryGetExport(library, "InitWindow", out var initWindow))
        {
            return false;
        }

        var origin = initWindow - (nint)symbols["InitWindow"];
        var window = (nint)Raylib.GetWindowHandle();
        var setButton = (delegate* unmanaged<nint, nint, nint>)(origin + (nint)symbols[Setters[0]]);
        var setScroll = (delegate* unmanaged<nint, nint, nint>)(origin + (nint)symbols[Setters[1]]);
        var setKey = (delegate* unmanaged<nint, nint, nint>)(origin + (nint)symbols[Setters[2]]);
        var setChar = (delegate* unmanaged<nint, nint, nint>)(origin + (nint)symbols[Setters[3]]);

        var button = setButton(window, (nint)(delegate* unmanaged<nint, int, int, int, void>)&OnButton);
        if (button == 0)
        {
            // Not the callback raylib installs: this is not the library we expect, so leave it as it was.
            setButton(window, 0);
            return false;
        }

        nextButton = (delegate* unmanaged<nint, int, int, int, void>)button;
        nextScroll = (delegate* unmanaged<nint, double, double, void>)setScroll(window, (nint)(delegate* unmanaged<nint, double, double, void>)&OnScroll);
        nextKey = (delegate* unmanaged<nint, int, int, int, int, void>)setKey(window, (nint)(delegate* unmanaged<nint, int, int, int, int, void>)&OnKey);
        nextChar = (delegate* unmanaged<nint, uint, void>)setChar(window, (nint)(delegate* unmanaged<nint, uint, void>)&OnChar);
        Installed = true;
        if (Array.TrueForAll(Waiting, symbols.ContainsKey))
        {
            waitFor = (delegate* unmanaged<double, void>)(origin + (nint)symbols[Waiting[0]]);
            waitForever = (delegate* unmanaged<void>)(origin + (nint)symbols[Waiting[1]]);
            postEmpty = (delegate* unmanaged<void>)(origin + (nint)symbols[Waiting[2]]);
            var setRefresh = (delegate* unmanaged<nint, nint, nint>)(origin + (nint)symbols[Waiting[3]]);
            nextRefresh = (delegate* unmanaged<nint, void>)setRefresh(window, (nint)(delegate* unmanaged<nint, void>)&OnRefresh);
            CanWait = true;
        }

        return true;
    }

    /// <summary>Sleeps until a window event arrives or the seconds pass (infinity: until an event); events are handled as in a poll.</summary>
    public static void WaitEvents(double seconds)
    {
        if (double.IsPositiveInfinity(seconds))
        {
            waitForever();
        }
        else if (seconds > 0)
        {
            waitFor(seconds);
        }
    }

    /// <summary>Ends a <see cref="WaitEvents"/> under way or the next one; safe from any thread while the window is open.</summary>
    public static void PostEmptyEvent() => postEmpty();

    /// <summary>True once after the window system said part of the window must be drawn again.</summary>
    public static bool TakeExposed() => Interlocked.Exchange(ref exposed, 0) == 1;

    private static (string Path, Dictionary<string, ulong> Symbols)? Find()
    {
        if (!OperatingSystem.IsLinux() || LibraryPath() is not { } path)
        {
            return null;
        }

        var needed = new List<string>(Setters) { "InitWindow" };
        var symbols = ElfSymbols.FindFunctions(path, [.. needed, .. Waiting]);
        return needed.TrueForAll(symbols.ContainsKey) ? (path, symbols) : null;
    }

    private static string? LibraryPath()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                var slash = line.IndexOf('/', StringComparison.Ordinal);
                if (slash >= 0 && line.EndsWith("/libraylib.so", StringComparison.Ordinal))
                {
                    return line[slash..];
                }
            }
        }
        catch (IOException)
        {
        }

        return null;
    }

    [UnmanagedCallersOnly]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == 0 && action is GlfwPress or GlfwRelease)
        {
            RawInputQueue.Add(new RawInput(action == GlfwPress ? RawInputKind.ButtonDown : RawInputKind.ButtonUp, PointerNow()));
        }

        nextButton(window, button, action, mods);
    }

    [UnmanagedCallersOnly]
    private static void OnScroll(nint window, double x, double y)
    {
        RawInputQueue.Add(new RawInput(RawInputKind.Wheel, PointerNow(), Wheel: (float)y));
        if (nextScroll != null)
        {
            nextScroll(window, x, y);
        }
    }

    [UnmanagedCallersOnly]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if (action is GlfwPress or GlfwRepeat)
        {
            var kind = action == GlfwPress ? RawInputKind.KeyDown : RawInputKind.KeyRepeat;
            RawInputQueue.Add(new RawInput(kind, PointerNow(), key, (mods & GlfwModControl) != 0, Shift: (mods & GlfwModShift) != 0));
        }

        if (nextKey != null)
        {
            nextKey(window, key, scancode, action, mods);
        }
    }

    [UnmanagedCallersOnly]
    private static void OnChar(nint window, uint codepoint)
    {
        RawInputQueue.Add(new RawInput(RawInputKind.Character, PointerNow(), (int)codepoint));
        if (nextChar != null)
        {
            nextChar(window, codepoint);
        }
    }

    [UnmanagedCallersOnly]
    private static void OnRefresh(nint window)
    {
        Interlocked.Exchange(ref exposed, 1);
        if (nextRefresh != null)
        {
            nextRefresh(window);
        }
    }

    // Raylib's cursor callback has already run for every motion before this event, so this is where it happened.
    private static System.Numerics.Vector2 PointerNow() => Raylib.GetMousePosition();
}
