using System.Diagnostics;
using System.Globalization;

namespace PartyDeck.Tests.GameScene.Window;

/// <summary>
/// The desktop program run as a child process under the test's X display, driven with xdotool and looked at
/// with ImageMagick, as a player at the screen would drive and see it.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    private readonly Process process;
    private readonly string folder;

    private GameWindow(Process process, string folder, string window)
    {
        this.process = process;
        this.folder = folder;
        Id = window;
    }

    public string Id { get; }

    /// <summary>The display to use, or null when the tests are told to leave windows out.</summary>
    public static string? Display()
    {
        if (Environment.GetEnvironmentVariable("PARTYDECK_SKIP_WINDOW_TESTS") == "1")
        {
            return null;
        }

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        Assert.False(string.IsNullOrEmpty(display),
            "The window tests need an X display: run them under xvfb-run, or set PARTYDECK_SKIP_WINDOW_TESTS=1 to leave them out.");
        return display;
    }

    public static GameWindow Start(string prefsJson, params string[] options)
    {
        var folder = Directory.CreateTempSubdirectory("partydeck-window-").FullName;
        var prefs = Path.Combine(folder, "preferences.json");
        File.WriteAllText(prefs, prefsJson);
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "PartyDeck.Desktop.dll"));
        foreach (var option in options.Concat(["--prefs", prefs]))
        {
            start.ArgumentList.Add(option);
        }

        var process = Process.Start(start)!;
        var window = Run("xdotool", "search", "--sync", "--onlyvisible", "--pid", process.Id.ToString(CultureInfo.InvariantCulture))
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
        return new GameWindow(process, folder, window);
    }

    public void Key(string key) => Run("xdotool", "key", "--window", Id, key);

    /// <summary>A click as a finger would make it: move, press, a short hold, release.</summary>
    public void Click(int x, int y)
    {
        Run("xdotool", "mousemove", "--window", Id, $"{x}", $"{y}");
        Thread.Sleep(80);
        Run("xdotool", "mousedown", "1");
        Thread.Sleep(60);
        Run("xdotool", "mouseup", "1");
    }

    /// <summary>The window's picture now, as rows of RGB bytes.</summary>
    public Picture Capture(string name)
    {
        var path = Path.Combine(folder, name + ".png");
        Run("import", "-window", Id, path);
        return Picture.Load(path);
    }

    /// <summary>Waits for the program to end on its own and returns what it printed.</summary>
    public string WaitForExit(TimeSpan limit)
    {
        var output = process.StandardOutput.ReadToEndAsync();
        Assert.True(process.WaitForExit(limit), "the game did not end after its frames");
        Assert.Equal(0, process.ExitCode);
        return output.Result;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
        }

        process.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    internal static string Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        var errors = process.StandardError.ReadToEnd();
        Assert.True(process.WaitForExit(30_000), $"{program} did not finish");
        Assert.True(process.ExitCode == 0, $"{program} {string.Join(' ', args)} failed: {errors}");
        return output;
    }
}
