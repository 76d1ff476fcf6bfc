using System.Diagnostics;
using System.Text.RegularExpressions;

namespace PartyDeck.Tests.Support;

/// <summary>Drives a window as a player would, through xdotool on the test's X display.</summary>
public static partial class Xdotool
{
    public static string Run(params string[] arguments)
    {
        using var process = Process.Start(On(arguments)) ?? throw new InvalidOperationException("xdotool did not start.");
        var output = process.StandardOutput.ReadToEnd();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"xdotool {string.Join(' ', arguments)} failed: {errors}");
        return output.Trim();
    }

    /// <summary>A click as a finger makes it: move there, a moment, press, a short hold, release.</summary>
    public static void Click(string window, (int X, int Y) at)
    {
        Run("mousemove", "--window", window, $"{at.X}", $"{at.Y}");
        Thread.Sleep(80);
        Run("mousedown", "1");
        Thread.Sleep(60);
        Run("mouseup", "1");
    }

    /// <summary>
    /// The window of a process, once it has one; with a title, the window of that title (a program under Wine
    /// also shows X windows for its input method and GLFW's hidden message window).
    /// </summary>
    public static string WindowOf(int processId, string? title = null)
    {
        string[] search = title == null
            ? ["search", "--pid", processId.ToString(System.Globalization.CultureInfo.InvariantCulture)]
            : ["search", "--all", "--pid", processId.ToString(System.Globalization.CultureInfo.InvariantCulture), "--name", $"^{title}$"];
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (DateTime.UtcNow < deadline)
        {
            using var process = Process.Start(On(search))!;
            var found = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            process.WaitForExit();
            if (found.Length > 0)
            {
                return found[^1];
            }

            Thread.Sleep(100);
        }

        throw new TimeoutException($"Process {processId} showed no window within 20 s.");
    }

    /// <summary>xdotool with these arguments on the test's X display, its output read by the caller.</summary>
    private static ProcessStartInfo On(string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        TestDisplay.ApplyTo(start);
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        return start;
    }

    /// <summary>"X,Y WxH" of the window's drawing area on the screen.</summary>
    public static string Geometry(string window)
    {
        var match = GeometryPattern().Match(Run("getwindowgeometry", window));
        Assert.True(match.Success);
        return $"{match.Groups[1].Value} {match.Groups[2].Value}";
    }

    [GeneratedRegex(@"Position: (-?\d+,-?\d+).*\n\s*Geometry: (\d+x\d+)")]
    private static partial Regex GeometryPattern();
}
