using Raylib_cs;
using PartyDeck.Desktop.Options;
using PartyDeck.Platform;

namespace PartyDeck.Desktop.Host;

/// <summary>The one raylib window of the process: opening it, sizing it to the screen, full screen, closing.</summary>
internal static class GameWindow
{
    /// <summary>Room kept free for a title bar and a panel when the default size is shrunk to fit a small screen.</summary>
    private const int ScreenMarginX = 0;
    private const int ScreenMarginY = 70;

    public static void Open(LaunchOptions options)
    {
        var multisample = options.Antialias == Antialiasing.Multisample && !options.NoMsaa;
        var flags = multisample ? ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint : ConfigFlags.ResizableWindow;
        if (!options.Uncapped)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, AppInfo.Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(OptionTable.MinWindowSide, OptionTable.MinWindowSide);

        // Vsync does not cap every driver (not under Xvfb, for one), so the frame cap stands as well.
        Raylib.SetTargetFPS(options.Uncapped ? 0 : 60);
        if (!options.SizeGiven)
        {
            FitToMonitor(options.Width, options.Height);
        }

        if (options.Fullscreen)
        {
            ToggleFullscreen();
        }
    }

    public static void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    public static int RenderWidth => Math.Max(1, Raylib.GetRenderWidth());

    public static int RenderHeight => Math.Max(1, Raylib.GetRenderHeight());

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
        if (fitWidth != width || fitHeight != height)
        {
            Raylib.SetWindowSize(fitWidth, fitHeight);
        }

        var origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)origin.X + ((screenWidth - fitWidth) / 2), (int)origin.Y + ((screenHeight - fitHeight) / 2));
    }
}
