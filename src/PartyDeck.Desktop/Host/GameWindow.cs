using PartyDeck.Desktop.Options;
using PartyDeck.Platform.Services;
using Raylib_cs;

namespace PartyDeck.Desktop.Host;

/// <summary>
/// The one raylib window of the process: opening it where it was last left (or at its default size, fitted to
/// the screen), full screen, and where it stands now for the next launch.
/// </summary>
internal static class GameWindow
{
    /// <summary>Room kept free for a title bar and a panel when the default size is shrunk to fit a small screen.</summary>
    private const int ScreenMarginX = 0;
    private const int ScreenMarginY = 70;

    /// <summary>The window's placement before it went full screen, to be kept while it is.</summary>
    private static WindowPlacement windowed;

    /// <summary>
    /// Opens the window. Without --size it opens as the last launch left it, if that still fits a monitor; --size
    /// and --fullscreen win over what was kept.
    /// </summary>
    public static void Open(LaunchOptions options, WindowPlacement? kept = null)
    {
        var multisample = options.Antialias == Antialiasing.Multisample && !options.NoMsaa;
        var flags = multisample ? ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint : ConfigFlags.ResizableWindow;
        if (!options.Uncapped)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        var restore = options.SizeGiven ? null : kept;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(restore?.Width ?? options.Width, restore?.Height ?? options.Height, AppInfo.Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(OptionTable.MinWindowSide, OptionTable.MinWindowSide);

        // Vsync does not cap every driver (not under Xvfb, for one), so the frame cap stands as well; the loop
        // that draws on demand spaces its frames itself.
        Raylib.SetTargetFPS(options.Uncapped || !options.DrawsEveryFrame ? 0 : 60);
        if (restore?.On(Monitors()) is { } place)
        {
            Raylib.SetWindowPosition(place.X, place.Y);
        }
        else if (!options.SizeGiven)
        {
            FitToMonitor(options.Width, options.Height);
        }

        windowed = Now();
        if (options.Fullscreen || restore?.Fullscreen == true)
        {
            ToggleFullscreen();
        }
    }

    public static void ToggleFullscreen()
    {
        if (!IsFullscreen)
        {
            windowed = Now();
        }

        Raylib.ToggleBorderlessWindowed();
    }

    public static int RenderWidth => Math.Max(1, Raylib.GetRenderWidth());

    public static int RenderHeight => Math.Max(1, Raylib.GetRenderHeight());

    /// <summary>Where the window stands now, to open there next time; null while it is minimised, which says nothing of where it stood.</summary>
    public static WindowPlacement? Placement() =>
        Raylib.IsWindowMinimized() ? null : IsFullscreen ? windowed with { Fullscreen = true } : Now();

    private static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    private static WindowPlacement Now()
    {
        var position = Raylib.GetWindowPosition();
        return new WindowPlacement((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Fullscreen: false);
    }

    private static List<MonitorArea> Monitors()
    {
        var monitors = new List<MonitorArea>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var origin = Raylib.GetMonitorPosition(i);
            monitors.Add(new MonitorArea((int)origin.X, (int)origin.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }

        // The monitor the window opened on comes first: a placement whose place is gone is centred there.
        var current = Raylib.GetCurrentMonitor();
        if (current > 0 && current < monitors.Count)
        {
            (monitors[0], monitors[current]) = (monitors[current], monitors[0]);
        }

        return monitors;
    }

    /// <summary>Shrinks the default window on screens too small for it (1366x768 laptops), keeping its shape, and centres it.</summary>
    private static void FitToMonitor(int width, int height)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var screenWidth = Raylib.GetMonitorWidth(monitor);
        var screenHeight = Raylib.GetMonitorHeight(monitor);
        if (screenWidth <= 0 || screenHeight <= 0)
        {
            return;
        }

        var scale = MathF.Min(1f, MathF.Min((screenWidth - ScreenMarginX) / (float)width, (screenHeight - ScreenMarginY) / (float)height));
        var fitWidth = Math.Max(OptionTable.MinWindowSide, (int)(width * scale));
        var fitHeight = Math.Max(OptionTable.MinWindowSide, (int)(height * scale));
        if (fitWidth != Raylib.GetScreenWidth() || fitHeight != Raylib.GetScreenHeight())
        {
            Raylib.SetWindowSize(fitWidth, fitHeight);
        }

        var origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)origin.X + ((screenWidth - fitWidth) / 2), (int)origin.Y + ((screenHeight - fitHeight) / 2));
    }
}
