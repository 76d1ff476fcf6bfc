using System.Runtime.InteropServices;

namespace PartyDeck.Desktop.Host;

/// <summary>
/// Checks for a usable X display before the window opens: raylib's InitWindow kills the process with a
/// segmentation fault when there is none, which nothing can catch.
/// </summary>
internal static partial class DisplayProbe
{
    /// <summary>Null when a display can be opened, else one sentence saying why not.</summary>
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
            var handle = XOpenDisplay(display);
            if (handle == IntPtr.Zero)
            {
                return $"PartyDeck needs a graphical display, but the X display \"{display}\" cannot be opened.";
            }

            _ = XCloseDisplay(handle);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "PartyDeck needs a graphical display, but the X11 client library (libX11.so.6) is not installed.";
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
