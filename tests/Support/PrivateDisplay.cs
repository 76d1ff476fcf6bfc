using System.Diagnostics;
using System.Globalization;

namespace PartyDeck.Tests.Support;

/// <summary>
/// An X server of our own (Xvfb) with a screen of a chosen size. The shared display may be smaller than the
/// window under test, and a display per window lets several programs take clicks at the same time.
/// </summary>
public sealed class PrivateDisplay : IDisposable
{
    private readonly Process server;

    public PrivateDisplay(int width, int height)
    {
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // No reset when the last client leaves: a test runs one program after another on the display, and the
        // second one's connection must not meet a server tearing down and rebuilding after the first.
        foreach (var argument in (string[])["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp", "-noreset"])
        {
            start.ArgumentList.Add(argument);
        }

        try
        {
            server = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException("These window tests start their own Xvfb; install it (apt-get install xvfb).", e);
        }

        // Xvfb picks a free display number and writes it out once it accepts connections.
        server.ErrorDataReceived += static (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(20)).GetAwaiter().GetResult();
        if (!int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var display))
        {
            Dispose();
            throw new InvalidOperationException($"Xvfb did not report a display number (it wrote \"{number}\").");
        }

        Name = $":{display}";

        // Xvfb reports the number once it listens; make sure a client really gets through before handing it out.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (RunXdotool("getdisplaygeometry").Exit != 0)
        {
            Assert.True(DateTime.UtcNow < deadline, $"Xvfb on {Name} takes no connections.");
            Thread.Sleep(20);
        }
    }

    /// <summary>The value for DISPLAY, e.g. ":3".</summary>
    public string Name { get; }

    public IReadOnlyDictionary<string, string?> Environment => new Dictionary<string, string?> { ["DISPLAY"] = Name, ["WAYLAND_DISPLAY"] = null };

    /// <summary>Runs xdotool on this display; fails the test if it fails.</summary>
    public string Xdotool(params string[] arguments)
    {
        var (exit, output, errors) = RunXdotool(arguments);
        Assert.True(exit == 0, $"xdotool {string.Join(' ', arguments)} on {Name} failed: {errors}");
        return output;
    }

    /// <summary>The window of a process, once it has one; null if the process ends first.</summary>
    public string? WindowOf(int processId)
    {
        // Generous: five programs starting at once beside the rest of the suite can take a while.
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (DateTime.UtcNow < deadline)
        {
            if (!IsRunning(processId))
            {
                return null;
            }

            var (_, output, _) = RunXdotool("search", "--pid", processId.ToString(CultureInfo.InvariantCulture));
            if (output.Split('\n', StringSplitOptions.RemoveEmptyEntries) is [.., var window])
            {
                return window;
            }

            Thread.Sleep(50);
        }

        throw new TimeoutException($"Process {processId} showed no window on {Name} within 60 s.");
    }

    public static bool IsRunning(int processId)
    {
        try
        {
            using var process = Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>A short press and release at a point of the window, as a tap; false once the window is gone.</summary>
    public bool TryTap(string window, int x, int y) =>
        RunXdotool("mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture),
            "mousedown", "1", "sleep", "0.04", "mouseup", "1").Exit == 0;

    /// <summary>Ends the server with SIGTERM, so it removes its lock file and socket, and kills it if it lingers.</summary>
    public void Dispose()
    {
        if (!server.HasExited)
        {
            _ = Terminate(server.Id, 15);
            if (!server.WaitForExit(TimeSpan.FromSeconds(5)))
            {
                server.Kill();
                server.WaitForExit();
            }
        }

        server.Dispose();
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill")]
    private static extern int Terminate(int processId, int signal);

    private (int Exit, string Output, string Errors) RunXdotool(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.Environment["DISPLAY"] = Name;
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start.");
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output.Trim(), errors.Result);
    }
}
