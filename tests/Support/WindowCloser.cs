using System.Runtime.InteropServices;

namespace PartyDeck.Tests.Support;

/// <summary>Asks a window to close as a window manager does when its close button is pressed (WM_DELETE_WINDOW).</summary>
public static class WindowCloser
{
    private const int ClientMessage = 33;

    /// <summary>
    /// Closes the program's window whatever it shows: a game under way asks "Leave this game?" first and keeps
    /// the window, and a second request while it asks is the answer.
    /// </summary>
    /// <param name="displayName">The X display the window is on, when it is not the test's own (DISPLAY).</param>
    public static void CloseAnyway(string windowId, DesktopProcess program, string? displayName = null)
    {
        ArgumentNullException.ThrowIfNull(program);
        Close(windowId, displayName);
        if (!Poll.Within(() => program.HasExited, TimeSpan.FromSeconds(2)))
        {
            Close(windowId, displayName);
        }
    }

    /// <summary>
    /// Asks twice, a moment apart, as a player does who means it: a game under way asks "Leave this game?" at the
    /// first request and closes at the second; any other window closes at the first, and the second is let go.
    /// </summary>
    public static void CloseAndAnswer(string windowId)
    {
        Close(windowId);
        Thread.Sleep(300);
        Close(windowId);
    }

    /// <param name="displayName">The X display the window is on, when it is not the test's own (DISPLAY).</param>
    public static void Close(string windowId, string? displayName = null)
    {
        // The given display, else the test's own when it has one; null opens the one in DISPLAY.
        var display = XOpenDisplay(displayName ?? TestDisplay.Name);
        Assert.True(display != IntPtr.Zero, "The X display cannot be opened.");
        try
        {
            var window = (nint)ulong.Parse(windowId, System.Globalization.CultureInfo.InvariantCulture);
            var message = new ClientMessageEvent
            {
                Type = ClientMessage,
                Display = display,
                Window = window,
                MessageType = XInternAtom(display, "WM_PROTOCOLS", 0),
                Format = 32,
                Data0 = XInternAtom(display, "WM_DELETE_WINDOW", 0),
            };
            Assert.NotEqual(0, XSendEvent(display, window, 0, 0, ref message));
            _ = XFlush(display);
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    /// <summary>
    /// A window that closed between the look and a request to close it is no failure: Xlib's own handler would end
    /// the whole test run on the error such a request brings back.
    /// </summary>
    private static readonly ErrorHandler IgnoreErrors = static (_, _) => 0;

    static WindowCloser() => XSetErrorHandler(IgnoreErrors);

    private delegate int ErrorHandler(IntPtr display, IntPtr errorEvent);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XSetErrorHandler(ErrorHandler handler);

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern IntPtr XOpenDisplay(string? name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern nint XInternAtom(IntPtr display, string name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(IntPtr display, nint window, int propagate, nint eventMask, ref ClientMessageEvent message);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);

    /// <summary>XClientMessageEvent inside the 192-byte XEvent union, as laid out on 64-bit Linux.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct ClientMessageEvent
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(8)]
        public nuint Serial;

        [FieldOffset(16)]
        public int SendEvent;

        [FieldOffset(24)]
        public IntPtr Display;

        [FieldOffset(32)]
        public nint Window;

        [FieldOffset(40)]
        public nint MessageType;

        [FieldOffset(48)]
        public int Format;

        [FieldOffset(56)]
        public nint Data0;
    }
}
