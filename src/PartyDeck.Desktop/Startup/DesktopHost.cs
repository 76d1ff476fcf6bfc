/*
 * Runs the program from command line to exit code. Options, process limits, native libraries, the
 * scene name, the pad script and the display are checked in turn, and the first failure returns
 * before a window exists. Then two lines of work overlap: a start-up thread prepares fonts and the
 * first scene while this thread opens the window, and they join at StartupWork.Finish. After that
 * the renderer adopts the prepared assets and the frame loop runs until the game ends, with saving
 * and teardown in a finally block.
 */
using PartyDeck.Audio;
using PartyDeck.Desktop.Audio;
using PartyDeck.Desktop.Diagnostics;
using PartyDeck.Desktop.Host;
using PartyDeck.Desktop.Input;
using PartyDeck.Desktop.Options;
using PartyDeck.Desktop.Rendering;
using PartyDeck.Desktop.Text;
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Services;
using PartyDeck.Platform.Text;
using PartyDeck.Record;
using PartyDeck.Rules.House;
using PartyDeck.Scenes;
using Raylib_cs;

namespace PartyDeck.Desktop.Startup;

/// <summary>The program: read the options, check for a display, open the window, run the game until it ends.</summary>
internal static class DesktopHost
{
    /// <summary>
    /// Also returned when there is no usable display or window. It has the same value as
    /// CannotStart, so a calling script can tell the two apart only by the printed message.
    /// </summary>
    public const int BadUsage = 2;

    /// <summary>The run did not do all it was asked: a screenshot could not be saved.</summary>
    public const int RunFailed = 1;

    /// <summary>What the program needs is not there: a damaged install, a file it cannot read at start.</summary>
    public const int CannotStart = 2;

    public static int Run(string[] args)
    {
        StartupTimeline.Mark("main");
        NativeHeap.Configure();
        var options = OptionParser.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine($"PartyDeck: {error}");
            return BadUsage;
        }

        if (options.Help)
        {
            Console.WriteLine(OptionParser.Usage());
            return 0;
        }

        if (options.Version)
        {
            Console.WriteLine($"{AppInfo.Title} {AppInfo.Version}");
            return 0;
        }

        // Must stay ahead of the first call into raylib or HarfBuzz, since loading a truncated
        // library can kill the process where no catch helps. The libraries are examined only if
        // the limits pass.
        if ((ProcessLimits.Problem() ?? InstallCheck.LibraryProblem()) is { } cannot)
        {
            DebugLog.Warn(cannot);
            return CannotStart;
        }

        Shaper.LoadLibrary();

        // Seed and menu edition have to be set before StartupWork.Start, whose thread launches the
        // first scene and may import house sets according to Build.Menu.
        Configure(options);
        if (SceneChoice.Register(options.Scene) is { } unknown)
        {
            Console.Error.WriteLine($"PartyDeck: {unknown}");
            return BadUsage;
        }

        IPadSource pads = new RaylibPads();
        if (options.PadScript is { } script)
        {
            if (PadScriptFile.Read(script, out var problemWithScript) is not { } scripted)
            {
                Console.Error.WriteLine($"PartyDeck: --pad-script: {problemWithScript}");
                return BadUsage;
            }

            pads = scripted;
        }

        if (DisplayProbe.Problem() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return BadUsage;
        }

        // The fonts and the first scene are made ready on other threads while the window opens.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        using var sound = options.Mute ? null : SoundBoard.Start(StartupTimeline.Mark);
        var fonts = new FontLibrary();
        var startup = StartupWork.Start(options, fonts);
        var prefs = options.PreferencesFile;
        var placement = prefs == null ? null : WindowPlacementFile.Beside(prefs);
        // A size given on the command line wins: the remembered placement is then not even read.
        var kept = options.SizeGiven || placement == null ? null : WindowPlacementFile.Read(placement);
        StartupTimeline.Mark("window opening");
        GameWindow.Open(options, kept);
        DisplayProbe.Release();
        Clipboard.Writer = static text => Raylib.SetClipboardText(text);
        StartupTimeline.Mark("window open");
        // Blocks until the start-up thread is done. On null the reason has already been reported,
        // so only the fonts and the window, if it opened, are left to release.
        if (StartupWork.Finish(startup) is not { } assets)
        {
            fonts.Dispose();
            if (Raylib.IsWindowReady())
            {
                Raylib.CloseWindow();
            }

            return CannotStart;
        }

        StartupTimeline.Mark("scene ready");
        if (sound != null)
        {
            Sounds.Use(sound);
        }

        // Tested only after Finish, because until then the start-up thread may still be filling
        // the fonts disposed here.
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("PartyDeck could not open its window: the display offers no usable OpenGL 3.3.");
            fonts.Dispose();
            return BadUsage;
        }

        var renderer = new SceneRenderer(fonts) { SmoothEdges = options.Antialias == Antialiasing.Edge };
        var diagnostics = new RunDiagnostics(options, renderer, sound);
        try
        {
            renderer.Adopt(assets);
            AutoplayStart.Apply(options, renderer);
            new FrameLoop(options, renderer, new InputPump(options.PolledInput), new PadPump(pads), sound, diagnostics).Run();
        }
        finally
        {
            // Reached after an exception too, so pending saves are waited for either way. The
            // placement is read while the window still exists, and the renderer is disposed before
            // CloseWindow takes the GL context away.
            PreferenceStore.FlushAndWait();
            HouseSets.WaitUntilSaved();
            SavedGames.FlushAndWait();
            if (prefs != null && placement != null && GameWindow.Placement() is { } left)
            {
                WindowPlacementFile.Write(placement, prefs, left);
            }

            renderer.Dispose();
            WindowEvents.Uninstall();
            Raylib.CloseWindow();
        }

        return diagnostics.Failed ? RunFailed : 0;
    }

    private static void Configure(LaunchOptions options)
    {
        // A seed of 0 counts as given; only null leaves GameRandom unseeded here.
        if (options.Seed is { } seed)
        {
            GameRandom.Seed(seed);
        }

        Build.Menu = options.Edition;
    }
}
