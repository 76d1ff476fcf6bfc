using System.Runtime.InteropServices;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Desktop;

/// <summary>Asks a window to close as a window manager does when its close button is pressed (WM_DELETE_WINDOW).</summary>
public static class WindowCloser
{
    private const int ClientMessage = 33;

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
        /// <summary>
        /// The type takes four bytes, and four of padding follow, because the next field is aligned
        /// to eight.
        /// </summary>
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

        /// <summary>
        /// The first of five data values, naming the protocol. The second is a timestamp, left at
        /// zero, which X reads as the current time.
        /// </summary>
        [FieldOffset(56)]
        public nint Data0;
    }
}
