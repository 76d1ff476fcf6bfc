/*
 * Starts the desktop program, reads two X11 properties of its live window through xprop, and
 * compares them with the repository's desktop entry and with WindowIcon.Sizes. The properties last
 * only as long as the window, so they are captured before it is closed, and the exit code is
 * checked before the captured text is parsed by the two generated patterns.
 */
using System.Text.RegularExpressions;
using PartyDeck.Desktop.Host;
using PartyDeck.Tests.Support;

namespace PartyDeck.WindowTests.Release;

/// <summary>
/// What the desktop sees of the window: our icon at every size it offers, and the window class the desktop
/// file names, so a launcher and a panel put the running game under its own entry and picture.
/// </summary>
public sealed partial class WindowIdentityTests : WindowTest, IDisposable
{
    public WindowIdentityTests(DisplayFixture display)
        : base(display)
    {
    }

    private readonly string folder = Directory.CreateTempSubdirectory("partydeck-identity-").FullName;

    /// <summary>
    /// Exactly one line may start with the key, or Single throws. For StartupWMClass, 14 characters
    /// long, the slice starts at 15, just past the equals sign.
    /// </summary>
    public static string DesktopEntryValue(string key) =>
        File.ReadAllLines(RepositoryRoot.File("release", "linux", "partydeck.desktop"))
            .Single(l => l.StartsWith(key + "=", StringComparison.Ordinal))[(key.Length + 1)..];

    [WindowFact]
    public void TheWindowCarriesOurIconAtEverySizeAndTheDesktopFilesClass()
    {
        DesktopProcess.RequireDisplay();
        using var program = DesktopProcess.Start(["--prefs", Path.Combine(folder, "preferences.json"), "--size", "640x360", "--frames", "100000", "--stats"]);
        var window = Xdotool.WindowOf(program.Id);
        program.WaitForLine("first frame shown");
        // The large length limit keeps xprop from cutting the icon property short, which would
        // lose sizes from the list checked below.
        var properties = Command.Succeed("xprop", "-len", "100000000", "-id", window, "WM_CLASS", "_NET_WM_ICON");
        WindowCloser.Close(window);
        var (exit, _, errors) = program.WaitForExit();

        Assert.True(exit == 0, errors);
        var windowClass = WindowClass().Match(properties);
        Assert.True(windowClass.Success, properties[..Math.Min(300, properties.Length)]);
        Assert.Equal(DesktopEntryValue("StartupWMClass"), windowClass.Groups["class"].Value);
        var sizes = IconSize().Matches(properties).Select(static m => int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));
        // Compares count and order as well as the values.
        Assert.Equal(WindowIcon.Sizes, sizes);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [GeneratedRegex("WM_CLASS\\(STRING\\) = \"(?<instance>[^\"]*)\", \"(?<class>[^\"]*)\"")]
    private static partial Regex WindowClass();

    /// <summary>
    /// The back-reference accepts square icons only: "Icon (32 x 32)" yields 32, while "Icon (32 x
    /// 16)" does not match.
    /// </summary>
    [GeneratedRegex(@"Icon \((\d+) x \1\)")]
    private static partial Regex IconSize();
}
