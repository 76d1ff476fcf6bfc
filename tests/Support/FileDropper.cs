/*
 * Plays the source side of a drag for a window of another program, over an X connection opened for
 * one call and closed at its end. Drop makes a small window of its own, takes the selection with
 * it, announces the drag and then works through incoming events until the target reports the end
 * or time runs out. Send builds the drag messages and Answer serves the target's request for the
 * data. Both lay out Xlib event structures by hand in unmanaged memory, at the offsets of 64-bit
 * Xlib, where a long and a pointer take eight bytes.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace PartyDeck.Tests.Support;

/// <summary>
/// Drops a file on a window as a file manager does, by the X drag-and-drop protocol (XDND, version 5): enter,
/// position, drop, then the file's URI handed over as the XdndSelection when the window asks for it, and the
/// window's word that it is finished. xdotool moves the pointer and presses keys but cannot drag a file.
/// </summary>
public static class FileDropper
{
    private const int ClientMessage = 33;
    private const int SelectionRequest = 30;
    private const int SelectionNotify = 31;
    /// <summary>
    /// Xlib's XEvent union is 24 longs, 192 bytes on 64-bit. XNextEvent may write a whole union, so
    /// a smaller buffer would be overrun.
    /// </summary>
    private const int EventSize = 192;
    private const int XdndVersion = 5;

    /// <summary>Drops the file at a point of the window (window coordinates); false when the window never said it was done.</summary>
    public static bool Drop(string windowId, string path, int x, int y, TimeSpan patience)
    {
        var display = XOpenDisplay(Support.TestDisplay.Name);
        Assert.True(display != IntPtr.Zero, "The X display cannot be opened.");
        var source = IntPtr.Zero;
        try
        {
            // The id must be in decimal digits; a "0x" form makes the parse throw.
            var target = (nint)ulong.Parse(windowId, System.Globalization.CultureInfo.InvariantCulture);
            var root = XDefaultRootWindow(display);
            // Never mapped, so nothing shows: the window exists to own the selection and to be the
            // address the target replies to.
            source = XCreateSimpleWindow(display, root, 0, 0, 1, 1, 0, 0, 0);
            nint Atom(string name) => XInternAtom(display, name, 0);
            var (uriList, selection) = (Atom("text/uri-list"), Atom("XdndSelection"));
            // Ownership comes before the first message, so that a request for the data finds an
            // owner whenever it arrives.
            XSetSelectionOwner(display, selection, source, 0);
            _ = XTranslateCoordinates(display, target, root, x, y, out var rootX, out var rootY, out _);

            // The version sits in the top byte of the second long: 5 << 24 is 0x05000000. The low
            // bit left at 0 says that the types offered are all in the message itself.
            Send(display, target, Atom("XdndEnter"), source, XdndVersion << 24, uriList, 0, 0);
            // The position is in root coordinates, x in the high 16 bits and y in the low: root
            // point (110, 70) gives 110 * 65536 + 70 = 7209030. The mask keeps the sign bits of a
            // negative y out of x.
            Send(display, target, Atom("XdndPosition"), source, 0, (rootX << 16) | (rootY & 0xFFFF), 0, Atom("XdndActionCopy"));
            var dropped = false;
            var uri = Encoding.UTF8.GetBytes(new Uri(path).AbsoluteUri + "\r\n");
            var deadline = DateTime.UtcNow + patience;
            var buffer = Marshal.AllocHGlobal(EventSize);
            try
            {
                while (DateTime.UtcNow < deadline)
                {
                    // XNextEvent blocks on an empty queue, which would carry the wait past the
                    // deadline.
                    if (XPending(display) == 0)
                    {
                        Thread.Sleep(10);
                        continue;
                    }

                    XNextEvent(display, buffer);
                    var type = Marshal.ReadInt32(buffer);
                    // A target may send more than one status; the flag lets only the first trigger
                    // a drop.
                    if (type == ClientMessage && ReadLong(buffer, 40) == Atom("XdndStatus") && !dropped)
                    {
                        Send(display, target, Atom("XdndDrop"), source, 0, 0, 0, 0);
                        dropped = true;
                    }
                    else if (type == ClientMessage && ReadLong(buffer, 40) == Atom("XdndFinished"))
                    {
                        return true;
                    }
                    else if (type == SelectionRequest)
                    {
                        Answer(display, buffer, uri, uriList);
                    }
                }

                return false;
            }
            finally
            {
                Marshal.FreeHGlobal(buffer);
            }
        }
        finally
        {
            // Still zero when the window id did not parse, and then there is no window to destroy.
            if (source != IntPtr.Zero)
            {
                _ = XDestroyWindow(display, source);
            }

            _ = XCloseDisplay(display);
        }
    }

    /// <summary>Hands the URI list to the window that asked for the selection, and tells it so.</summary>
    private static void Answer(IntPtr display, IntPtr request, byte[] uri, nint uriList)
    {
        // XSelectionRequestEvent: after the common head, owner, requestor, selection, target, property, time.
        var (requestor, selection, target, property, time) =
            (ReadLong(request, 40), ReadLong(request, 48), ReadLong(request, 56), ReadLong(request, 64), ReadLong(request, 72));
        if (target == uriList)
        {
            // The data must be in the property before the notification goes out, since the
            // requestor reads it on being told.
            _ = XChangeProperty(display, requestor, property, uriList, 8, 0, uri, uri.Length);
        }

        var notify = Marshal.AllocHGlobal(EventSize);
        try
        {
            Clear(notify);
            Marshal.WriteInt32(notify, SelectionNotify);
            Marshal.WriteInt32(notify, 16, 1);
            Marshal.WriteIntPtr(notify, 24, display);
            Marshal.WriteIntPtr(notify, 32, requestor);
            Marshal.WriteIntPtr(notify, 40, selection);
            Marshal.WriteIntPtr(notify, 48, target);
            // A zero property tells the requestor that its target type was refused.
            Marshal.WriteIntPtr(notify, 56, target == uriList ? property : IntPtr.Zero);
            Marshal.WriteIntPtr(notify, 64, time);
            _ = XSendEvent(display, requestor, 0, 0, notify);
            _ = XFlush(display);
        }
        finally
        {
            Marshal.FreeHGlobal(notify);
        }
    }

    /// <summary>An XClientMessageEvent of format 32 with five longs of data.</summary>
    private static void Send(IntPtr display, nint window, nint messageType, nint l0, nint l1, nint l2, nint l3, nint l4)
    {
        var message = Marshal.AllocHGlobal(EventSize);
        try
        {
            Clear(message);
            Marshal.WriteInt32(message, ClientMessage);
            Marshal.WriteInt32(message, 16, 1);
            Marshal.WriteIntPtr(message, 24, display);
            Marshal.WriteIntPtr(message, 32, window);
            Marshal.WriteIntPtr(message, 40, messageType);
            Marshal.WriteInt32(message, 48, 32);
            nint[] data = [l0, l1, l2, l3, l4];
            for (var i = 0; i < data.Length; i++)
            {
                // The five longs lie at offsets 56, 64, 72, 80 and 88.
                Marshal.WriteIntPtr(message, 56 + (8 * i), data[i]);
            }

            // With an empty event mask the X server delivers to the client that created the
            // window. The flush pushes the message out of Xlib's own buffer.
            Assert.NotEqual(0, XSendEvent(display, window, 0, 0, message));
            _ = XFlush(display);
        }
        finally
        {
            Marshal.FreeHGlobal(message);
        }
    }

    private static nint ReadLong(IntPtr e, int offset) => Marshal.ReadIntPtr(e, offset);

    /// <summary>
    /// AllocHGlobal leaves old bytes in the block, so fields not set afterwards, such as the
    /// serial, would hold garbage. The eight-byte steps need EventSize to be a multiple of 8.
    /// </summary>
    private static void Clear(IntPtr e)
    {
        for (var i = 0; i < EventSize; i += 8)
        {
            Marshal.WriteInt64(e, i, 0);
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(string? name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern nint XDefaultRootWindow(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern nint XCreateSimpleWindow(IntPtr display, nint parent, int x, int y, uint width, uint height, uint border,
        ulong borderPixel, ulong background);

    [DllImport("libX11.so.6")]
    private static extern int XDestroyWindow(IntPtr display, nint window);

    /// <summary>
    /// Passing 0 for onlyIfExists creates a missing atom instead of returning zero.
    /// </summary>
    [DllImport("libX11.so.6")]
    private static extern nint XInternAtom(IntPtr display, string name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XSetSelectionOwner(IntPtr display, nint selection, nint owner, nint time);

    [DllImport("libX11.so.6")]
    private static extern int XTranslateCoordinates(IntPtr display, nint from, nint to, int x, int y, out int toX, out int toY, out nint child);

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(IntPtr display, nint window, int propagate, long mask, IntPtr e);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XPending(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XNextEvent(IntPtr display, IntPtr e);

    /// <summary>
    /// The element count is in units of the format: with format 8 it equals the byte count. Mode 0
    /// replaces what the property held.
    /// </summary>
    [DllImport("libX11.so.6")]
    private static extern int XChangeProperty(IntPtr display, nint window, nint property, nint type, int format, int mode, byte[] data, int elements);
}
