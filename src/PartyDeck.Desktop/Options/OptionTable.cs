/*
 * Holds the command line's options as data: an entry of the table joins a name, a value
 * placeholder and a help text to a lambda that calls one of the setters below. A setter receives
 * the raw text, checks it, and writes to the LaunchOptions only once the whole value has passed.
 * It returns null on success, or a message that the parser puts after the option's name. Numbers
 * are read in the invariant culture, so a command line means the same under any locale.
 */
using System.Globalization;
using PartyDeck.Scenes;
using PartyDeck.State;

namespace PartyDeck.Desktop.Options;

/// <summary>Every option the program takes, in the order --help lists them.</summary>
internal static class OptionTable
{
    /// <summary>
    /// Both limits are inclusive and hold for each side separately: 160x16384 passes, 159x720 does
    /// not.
    /// </summary>
    public const int MinWindowSide = 160;
    public const int MaxWindowSide = 16384;

    /// <summary>The longest fixed frame time: the game counts a longer frame as a stall.</summary>
    private const float MaxFrameTime = PartyDeck.Platform.Timing.Time.MaxFrameTime;

    /// <summary>
    /// The parser takes the first entry whose name matches, so names must stay unique. A null
    /// second argument makes the entry a flag, which then refuses a value; a flag's lambda ignores
    /// the empty text it is handed.
    /// </summary>
    public static readonly IReadOnlyList<OptionDefinition> All =
    [
        new("--help", null, "show this help and exit", static (o, _) => Flag(() => o.Help = true)),
        new("--version", null, "show the version and exit", static (o, _) => Flag(() => o.Version = true)),
        new("--edition", "drink|penalty", "drink: the menu with the notice (default); penalty: the penalty build's menu",
            static (o, v) => Edition(o, v)),
        new("--seed", "N", "seed the random generator, so a game can be replayed", static (o, v) => Seed(o, v)),
        new("--prefs", "PATH", "keep the preferences in this file", static (o, v) => Prefs(o, v)),
        new("--import", "FILE", "import the house rules in a .partydeck-rules.json file, then play as usual", static (o, v) => Import(o, v)),
        new("--size", "WxH", $"window size in pixels (default {LaunchOptions.DefaultWidth}x{LaunchOptions.DefaultHeight})",
            static (o, v) => Size(o, v)),
        new("--fullscreen", null, "start full screen (F11 toggles it)", static (o, _) => Flag(() => o.Fullscreen = true)),
        new("--mute", null, "play no sound and open no sound device (tests, benchmarks); M and the menu still set the volume",
            static (o, _) => Flag(() => o.Mute = true)),
        new("--scene", "NAME", $"start in the named scene instead of \"{SceneNames.MainMenu}\"", static (o, v) => Scene(o, v)),
        new("--frames", "N", "quit after N frames (frames that run; one that changes nothing is not drawn, the last always is)",
            static (o, v) => Frames(o, v)),
        new("--uncapped", null, "do not cap the frame rate (draws every frame, as --continuous)", static (o, _) => Flag(() => o.Uncapped = true)),
        new("--continuous", null, "draw every frame, even when nothing on screen changes (comparisons and benchmarks)",
            static (o, _) => Flag(() => o.Continuous = true)),
        new("--no-msaa", null, "draw without multisampling (quicker under software GL, for long test runs)",
            static (o, _) => Flag(() => o.NoMsaa = true)),
        new("--polled-input", null, "read input once a frame and run every frame time, as on systems whose window events cannot be hooked (tests)",
            static (o, _) => Flag(() => o.PolledInput = true)),
        new("--antialias", "edge|msaa|none", "how edges are smoothed: edge (the default) in the shaders, msaa 4x multisampling, none",
            static (o, v) => Antialias(o, v)),
        new("--frame-time", "SECONDS", "advance the game by this much every frame, whatever the clock says (repeatable pictures)",
            static (o, v) => FrameTime(o, v)),
        new("--screenshot", "PATH", "save the last frame as a PNG file before quitting", static (o, v) => Screenshot(o, v)),
        new("--stats", null, "print when the first frame is shown, and the number of frames and the frame rate at exit", static (o, _) => Flag(() => o.Stats = true)),
        new("--print-labels", null, "print the text of every shown label at exit", static (o, _) => Flag(() => o.PrintLabels = true)),
        new("--autoplay", "hover|game|modes|motion",
            "play by itself: hover draws a card and keeps the pointer moving; game plays one whole game, then quits; modes types a roster and opens the mode screen; motion keeps turning the table and drawing cards",
            static (o, v) => Autoplay(o, v)),
        new("--long-night", "N", "play N scene loads (menu, game, menu, both editions) printing memory and GPU holdings after each, then quit",
            static (o, v) => LongNight(o, v)),
        new("--pad-script", "FILE", "play a controller from a script of frames and buttons (development and tests; see ScriptedPads)",
            static (o, v) => PadScript(o, v)),
        new("--alloc-from", "N", "with --stats, also count the managed bytes each frame allocates from frame N on",
            static (o, v) => AllocationsFrom(o, v)),
    ];

    /// <summary>
    /// Wraps an assignment as an Apply that cannot fail: it runs the setter and returns the null
    /// that means no error.
    /// </summary>
    private static string? Flag(Action set)
    {
        set();
        return null;
    }

    /// <summary>
    /// The words are matched by case, so "Drink" is refused. The menu's own name for the drink
    /// edition is Standard, which is also the default.
    /// </summary>
    private static string? Edition(LaunchOptions options, string value)
    {
        switch (value)
        {
            case "drink":
                options.Edition = MenuBuild.Standard;
                return null;
            case "penalty":
                options.Edition = MenuBuild.Penalty;
                return null;
            default:
                return $"expected drink or penalty, not \"{value}\"";
        }
    }

    private static string? Seed(LaunchOptions options, string value)
    {
        // Allows a sign but no spaces or thousands separators: "-5" and "+5" pass, "1,000" does
        // not. A number beyond the int range, such as 2147483648, fails the parse and gets the
        // same message.
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
        {
            return $"expected a whole number from {int.MinValue} to {int.MaxValue}, not \"{value}\"";
        }

        options.Seed = seed;
        return null;
    }

    private static string? Prefs(LaunchOptions options, string value)
    {
        // "--prefs=" arrives here as an empty text. It has to be refused, because
        // LaunchOptions.PreferencesFile falls back to the default path only on null and would take
        // an empty one as given.
        if (value.Length == 0 || value.Contains('\0'))
        {
            return "expected a file path";
        }

        options.PrefsPath = value;
        return null;
    }

    /// <summary>
    /// Checks only the form of the path. The file is not opened here, so a missing one does not
    /// stop the parsing.
    /// </summary>
    private static string? Import(LaunchOptions options, string value)
    {
        if (value.Length == 0 || value.Contains('\0'))
        {
            return "expected a file path";
        }

        options.ImportPath = value;
        return null;
    }

    private static string? Size(LaunchOptions options, string value)
    {
        var parts = value.Split('x', 'X');
        // "1280" splits into one part and "1x2x3" into three, so both fail on the count; "x720"
        // has two parts, but the empty one fails as a number. Both sides are read before either is
        // stored, so a bad height never leaves a new width behind.
        if (parts.Length != 2 || !TryDimension(parts[0], out var width) || !TryDimension(parts[1], out var height))
        {
            return $"expected WIDTHxHEIGHT with each side from {MinWindowSide} to {MaxWindowSide} pixels, not \"{value}\"";
        }

        options.Width = width;
        options.Height = height;
        // Set even for "--size 1280x720": the numbers alone could not tell an explicit size from
        // the equal defaults.
        options.SizeGiven = true;
        return null;
    }

    /// <summary>
    /// Digits only, so a sign or a space fails, as does a number too large for an int; the range is
    /// tested after that.
    /// </summary>
    private static bool TryDimension(string text, out int pixels) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out pixels)
        && pixels is >= MinWindowSide and <= MaxWindowSide;

    /// <summary>
    /// The script is not read here, so a mistake inside it does not show up as an option error.
    /// </summary>
    private static string? PadScript(LaunchOptions options, string value)
    {
        if (value.Length == 0 || value.Contains('\0'))
        {
            return "expected a file path";
        }

        options.PadScript = value;
        return null;
    }

    /// <summary>
    /// Takes any name that is not blank, exactly as typed and untrimmed; it is not compared with
    /// the known scenes here.
    /// </summary>
    private static string? Scene(LaunchOptions options, string value)
    {
        if (string.IsNullOrWhiteSpace(value))
        {
            return "expected a scene name";
        }

        options.Scene = value;
        return null;
    }

    private static string? Frames(LaunchOptions options, string value)
    {
        if (!TryCount(value, out var frames))
        {
            return $"expected a whole number of frames, at least 1, not \"{value}\"";
        }

        options.Frames = frames;
        return null;
    }

    /// <summary>
    /// The long night is missing from these words because it also needs a number of loads, which
    /// --long-night takes. Both options write the same field, so the later one on the command line
    /// decides. Any choice here also makes LaunchOptions.DrawsEveryFrame true.
    /// </summary>
    private static string? Autoplay(LaunchOptions options, string value)
    {
        switch (value)
        {
            case "hover":
                options.Autoplay = AutoplayChoice.Hover;
                return null;
            case "game":
                options.Autoplay = AutoplayChoice.Game;
                return null;
            case "modes":
                options.Autoplay = AutoplayChoice.Modes;
                return null;
            case "motion":
                options.Autoplay = AutoplayChoice.Motion;
                return null;
            default:
                return $"expected hover, game, modes or motion, not \"{value}\"";
        }
    }

    private static string? LongNight(LaunchOptions options, string value)
    {
        if (!TryCount(value, out var loads))
        {
            return $"expected a whole number of scene loads, at least 1, not \"{value}\"";
        }

        // The mode and its count are set together, so choosing the long night through this option
        // always comes with at least one load.
        options.Autoplay = AutoplayChoice.LongNight;
        options.NightLoads = loads;
        return null;
    }

    /// <summary>
    /// Records the frame only and leaves Stats alone, so --stats has to be given as well for the
    /// count to be asked for.
    /// </summary>
    private static string? AllocationsFrom(LaunchOptions options, string value)
    {
        if (!TryCount(value, out var frame))
        {
            return $"expected a frame number, at least 1, not \"{value}\"";
        }

        options.AllocationsFrom = frame;
        return null;
    }

    /// <summary>
    /// Writes Antialias only. --no-msaa sets a separate property, so giving both records both,
    /// whatever their order.
    /// </summary>
    private static string? Antialias(LaunchOptions options, string value)
    {
        switch (value)
        {
            case "edge":
                options.Antialias = Antialiasing.Edge;
                return null;
            case "msaa":
                options.Antialias = Antialiasing.Multisample;
                return null;
            case "none":
                options.Antialias = Antialiasing.None;
                return null;
            default:
                return $"expected edge, msaa or none, not \"{value}\"";
        }
    }

    private static string? FrameTime(LaunchOptions options, string value)
    {
        // A decimal point is allowed, but no sign, exponent or comma: "0.016" passes, "1e-2" and
        // "0,016" do not. The test is written as !(seconds > 0f) because every comparison with NaN
        // is false, so NaN is refused here, while seconds <= 0f would let it through. Infinity
        // fails against the upper limit.
        if (!float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds)
            || !(seconds > 0f) || seconds > MaxFrameTime)
        {
            // The limit is printed in the invariant culture so that it shows the decimal point the
            // parser expects, even where the locale writes a comma.
            return $"expected seconds above 0 and at most {MaxFrameTime.ToString(CultureInfo.InvariantCulture)}, not \"{value}\"";
        }

        options.FrameTime = seconds;
        return null;
    }

    /// <summary>
    /// Shared by the options that count from 1. "0" parses but fails the second test; "-3" and "+3"
    /// fail the parse, since no sign is allowed.
    /// </summary>
    private static bool TryCount(string text, out int count) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out count) && count >= 1;

    private static string? Screenshot(LaunchOptions options, string value)
    {
        // Upper case passes too, as in "shot.PNG". An empty value stops here, before
        // Path.GetFullPath, which throws on an empty path.
        if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            return $"expected a path ending in .png, not \"{value}\"";
        }

        // The path is made absolute first: a bare "shot.png" has an empty directory name, which
        // Directory.Exists would reject, while its full path yields the current folder. Looking
        // now reports a missing folder at launch instead of after the run, when the picture is
        // due.
        var folder = Path.GetDirectoryName(Path.GetFullPath(value));
        if (folder == null || !Directory.Exists(folder))
        {
            return $"the folder of \"{value}\" does not exist";
        }

        // Stored as a full path, so a later change of the working directory does not move the
        // picture.
        options.ScreenshotPath = Path.GetFullPath(value);
        return null;
    }
}
