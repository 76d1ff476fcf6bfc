using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Scenes;
using PartyDeck.Scenes;
using PartyDeck.State;

namespace PartyDeck.Desktop.Options;

/// <summary>What the command line asked for; every field has the value a plain launch uses.</summary>
internal sealed class LaunchOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public bool Help { get; set; }

    public bool Version { get; set; }

    public int? Seed { get; set; }

    public string? PrefsPath { get; set; }

    /// <summary>The preferences file this run uses: --prefs, or the user's own; null when the user has no home to keep it in.</summary>
    public string? PreferencesFile => PrefsPath ?? PreferenceStore.DefaultPath();

    /// <summary>A house rules file to import at the start (--import).</summary>
    public string? ImportPath { get; set; }

    public int Width { get; set; } = DefaultWidth;

    public int Height { get; set; } = DefaultHeight;

    /// <summary>True when --size was given; an explicit size is kept even if it overflows the screen.</summary>
    public bool SizeGiven { get; set; }

    public bool Fullscreen { get; set; }

    /// <summary>Open no sound device and play nothing (tests and benchmarks); the volume setting is left as it is.</summary>
    public bool Mute { get; set; }

    public string Scene { get; set; } = SceneNames.MainMenu;

    public int? Frames { get; set; }

    public bool Uncapped { get; set; }

    /// <summary>Draw every frame, as the loop did before it drew only when the picture changes (comparisons).</summary>
    public bool Continuous { get; set; }

    /// <summary>Draw without multisampling, which software GL pays dearly for (long soak runs).</summary>
    public bool NoMsaa { get; set; }

    /// <summary>Read input once a frame and never wait for events, as where the window cannot be hooked (macOS).</summary>
    public bool PolledInput { get; set; }

    /// <summary>How edges are smoothed. --no-msaa only makes sure multisampling stays off, which it is by default.</summary>
    public Antialiasing Antialias { get; set; } = Antialiasing.Edge;

    /// <summary>Seconds each frame advances the game, instead of the clock's, or null to follow the clock.</summary>
    public float? FrameTime { get; set; }

    public string? ScreenshotPath { get; set; }

    public MenuBuild Edition { get; set; } = MenuBuild.Standard;

    /// <summary>Print the frame count and rate at exit (benchmarks).</summary>
    public bool Stats { get; set; }

    /// <summary>Print the text of every shown label at exit (end-to-end tests read it).</summary>
    public bool PrintLabels { get; set; }

    /// <summary>A file whose script plays a controller in place of the real ones (development and tests).</summary>
    public string? PadScript { get; set; }

    public AutoplayChoice Autoplay { get; set; }

    /// <summary>The number of scene loads of a long night.</summary>
    public int NightLoads { get; set; }

    /// <summary>The first frame whose managed allocations --stats counts, or null to count none.</summary>
    public int? AllocationsFrom { get; set; }

    /// <summary>
    /// Every frame runs and is drawn: asked for, or implied by what measures or repeats frames (an uncapped
    /// rate, a fixed frame time) and by the autopilot, which plays frame by frame.
    /// </summary>
    public bool DrawsEveryFrame => Continuous || Uncapped || FrameTime != null || Autoplay != AutoplayChoice.None;
}
