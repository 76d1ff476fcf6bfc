using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Raylib_cs;

namespace PartyDeck.Desktop.Input;

/// <summary>
/// On Windows, records every press in the order the window system delivers it, as <see cref="GlfwHooks"/>
/// does on Linux: raylib.dll exports none of GLFW's functions, so we put our own window procedure in front of
/// GLFW's (subclassing the window) and pass every message on to it unchanged. Waiting for events is Windows'
/// own: a wait on the thread's message queue with a time limit, ended early by a message posted to the window.
/// </summary>
[SupportedOSPlatform("windows")]
internal static unsafe partial class Win32Hooks
{
    private const int WindowProcedureSlot = -4;
    private const uint NullMessage = 0x0000;
    private const uint AllInput = 0x04FF;
    private const uint InputAvailable = 0x0004;
    private const uint Forever = 0xFFFFFFFF;
    private const int ShiftKey = 0x10;
    private const int ControlKey = 0x11;

    private static readonly Win32Messages Messages = new();
    private static nint window;
    private static nint next;
    private static int exposed;

    public static bool Installed { get; private set; }

    /// <summary>Subclasses the open raylib window; false (and nothing changed) if it has no window to subclass.</summary>
    public static bool Install()
    {
        window = (nint)Raylib.GetWindowHandle();
        if (Installed || window == 0)
        {
            return Installed;
        }

        next = SetWindowLongPtrW(window, WindowProcedureSlot, (nint)(delegate* unmanaged[Stdcall]<nint, uint, nuint, nint, nint>)&OnMessage);
        Installed = next != 0;
        return Installed;
    }

    /// <summary>
    /// Gives the window its own procedure back, before it is destroyed: nothing of ours is called for the messages
    /// of its end, nor for any a window system sends as the process goes.
    /// </summary>
    public static void Uninstall()
    {
        if (Installed)
        {
            _ = SetWindowLongPtrW(window, WindowProcedureSlot, next);
            Installed = false;
        }
    }

    /// <summary>Sleeps until a message arrives or the seconds pass (infinity: until a message); raylib's poll then handles it.</summary>
    public static void WaitEvents(double seconds)
    {
        if (seconds > 0)
        {
            var milliseconds = double.IsPositiveInfinity(seconds) ? Forever : (uint)Math.Min(Forever - 1, Math.Ceiling(seconds * 1000));
            _ = MsgWaitForMultipleObjectsEx(0, null, milliseconds, AllInput, InputAvailable);
        }
    }

    /// <summary>Ends a <see cref="WaitEvents"/> under way or the next one; safe from any thread while the window is open.</summary>
    public static void PostEmptyEvent() => _ = PostMessageW(window, NullMessage, 0, 0);

    /// <summary>True once after Windows said part of the window must be painted again.</summary>
    public static bool TakeExposed() => Interlocked.Exchange(ref exposed, 0) == 1;

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvStdcall)])]
    private static nint OnMessage(nint hwnd, uint message, nuint wParam, nint lParam)
    {
        if (message == Win32Messages.Paint)
        {
            Interlocked.Exchange(ref exposed, 1);
        }
        else if (Messages.TryRead(message, wParam, lParam, Raylib.GetMousePosition(), Down(ControlKey), Down(ShiftKey), out var input))
        {
            RawInputQueue.Add(input);
        }

        return CallWindowProcW(next, hwnd, message, wParam, lParam);
    }

    /// <summary>The key's state as of the message being handled, which is what the message means.</summary>
    private static bool Down(int virtualKey) => (GetKeyState(virtualKey) & 0x8000) != 0;

    [LibraryImport("user32.dll")]
    private static partial nint SetWindowLongPtrW(nint hwnd, int index, nint value);

    [LibraryImport("user32.dll")]
    private static partial nint CallWindowProcW(nint previous, nint hwnd, uint message, nuint wParam, nint lParam);

    [LibraryImport("user32.dll")]
    private static partial short GetKeyState(int virtualKey);

    [LibraryImport("user32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool PostMessageW(nint hwnd, uint message, nuint wParam, nint lParam);

    [LibraryImport("user32.dll")]
    private static partial uint MsgWaitForMultipleObjectsEx(uint count, nint* handles, uint milliseconds, uint wakeMask, uint flags);
}
