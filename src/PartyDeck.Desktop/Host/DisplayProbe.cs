using System.Runtime.InteropServices;

namespace PartyDeck.Desktop.Host;

/// <summary>
/// Checks for a usable X display before the window opens: raylib's InitWindow kills the process with a
/// segmentation fault when there is none, which nothing can catch.
/// </summary>
internal static partial class DisplayProbe
{
    private static IntPtr held;

    /// <summary>
    /// Null when a display can be opened, else one sentence saying why not. The connection the check made is
    /// kept until <see cref="Release"/>: an X server that has no other client (Xvfb, for one) resets itself
    /// when the last one leaves, and the window opening next would wait for that.
    /// </summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            var wayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
            return wayland
                ? "PartyDeck needs an X display, but only Wayland was found: DISPLAY is not set (start it with XWayland running)."
                : "PartyDeck needs a graphical display, but none was found: neither DISPLAY nor WAYLAND_DISPLAY is set.";
        }

        try
        {
            held = XOpenDisplay(display);
            return held == IntPtr.Zero
                ? $"PartyDeck needs a graphical display, but the X display \"{display}\" cannot be opened."
                : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "PartyDeck needs a graphical display, but the X11 client library (libX11.so.6) is not installed.";
        }
    }

    /// <summary>Closes the connection the check kept open, once the window has its own.</summary>
    public static void Release()
    {
        if (held != IntPtr.Zero)
        {
            _ = XCloseDisplay(held);
            held = IntPtr.Zero;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
