using Raylib_cs;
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
using PartyDeck.Rules.House;
using PartyDeck.Scenes;

namespace PartyDeck.Desktop.Startup;

/// <summary>The program: read the options, check for a display, open the window, run the game until it ends.</summary>
internal static class DesktopHost
{
    public const int BadUsage = 2;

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

        Configure(options);
        if (SceneChoice.Register(options.Scene) is { } unknown)
        {
            Console.Error.WriteLine($"PartyDeck: {unknown}");
            return BadUsage;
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
        var placement = WindowPlacementFile.Beside(options.PreferencesFile);
        var kept = options.SizeGiven ? null : WindowPlacementFile.Read(placement);
        StartupTimeline.Mark("window opening");
        GameWindow.Open(options, kept);
        DisplayProbe.Release();
        Clipboard.Writer = static text => Raylib.SetClipboardText(text);
        StartupTimeline.Mark("window open");
        var assets = startup.GetAwaiter().GetResult();
        StartupTimeline.Mark("scene ready");
        if (sound != null)
        {
            Sounds.Use(sound);
        }

        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("PartyDeck could not open its window: the display offers no usable OpenGL 3.3.");
            fonts.Dispose();
            return BadUsage;
        }

        var renderer = new SceneRenderer(fonts) { SmoothEdges = options.Antialias == Antialiasing.Edge };
        try
        {
            renderer.Adopt(assets);
            AutoplayStart.Apply(options, renderer);
            new FrameLoop(options, renderer, new InputPump(), sound, new RunDiagnostics(options, renderer, sound)).Run();
        }
        finally
        {
            PreferenceStore.FlushAndWait();
            HouseSets.WaitUntilSaved();
            if (GameWindow.Placement() is { } left)
            {
                WindowPlacementFile.Write(placement, options.PreferencesFile, left);
            }

            renderer.Dispose();
            Raylib.CloseWindow();
        }

        return 0;
    }

    private static void Configure(LaunchOptions options)
    {
        if (options.Seed is { } seed)
        {
            GameRandom.Seed(seed);
        }

        Build.Menu = options.Edition;
    }
}
