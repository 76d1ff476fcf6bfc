namespace PartyDeck.Desktop.Input;

/// <summary>
/// The window system's events as they come, on the systems whose window we can hook: GLFW's callbacks inside
/// libraylib.so on Linux, the window procedure on Windows. Elsewhere (macOS), or when the run asks for it,
/// nothing is hooked: input is polled once a frame and the loop runs a frame every frame time without waiting.
/// </summary>
internal static class WindowEvents
{
    /// <summary>True once the open window's events are recorded in <see cref="RawInputQueue"/>.</summary>
    public static bool Installed { get; private set; }

    /// <summary>True when <see cref="WaitEvents"/> and <see cref="PostEmptyEvent"/> can be used.</summary>
    public static bool CanWait { get; private set; }

    /// <summary>Hooks the open window's events unless told to poll; false when this system does not allow it.</summary>
    public static bool Install(bool polled)
    {
        if (polled)
        {
            return false;
        }

        if (OperatingSystem.IsWindows())
        {
            Installed = Win32Hooks.Install();
            CanWait = Installed;
        }
        else
        {
            Installed = GlfwHooks.Install();
            CanWait = GlfwHooks.CanWait;
        }

        return Installed;
    }

    /// <summary>Unhooks the window before it closes, where the hook is ours to remove (the window procedure on Windows).</summary>
    public static void Uninstall()
    {
        if (OperatingSystem.IsWindows())
        {
            Win32Hooks.Uninstall();
        }

        (Installed, CanWait) = (false, false);
    }

    /// <summary>Sleeps until a window event arrives or the seconds pass (infinity: until an event); raylib's next poll handles it.</summary>
    public static void WaitEvents(double seconds)
    {
        if (OperatingSystem.IsWindows())
        {
            Win32Hooks.WaitEvents(seconds);
        }
        else
        {
            GlfwHooks.WaitEvents(seconds);
        }
    }

    /// <summary>Ends a <see cref="WaitEvents"/> under way or the next one; safe from any thread while the window is open.</summary>
    public static void PostEmptyEvent()
    {
        if (OperatingSystem.IsWindows())
        {
            Win32Hooks.PostEmptyEvent();
        }
        else
        {
            GlfwHooks.PostEmptyEvent();
        }
    }

    /// <summary>True once after the window system said part of the window must be drawn again.</summary>
    public static bool TakeExposed() =>
        Installed && (OperatingSystem.IsWindows() ? Win32Hooks.TakeExposed() : GlfwHooks.TakeExposed());
}
