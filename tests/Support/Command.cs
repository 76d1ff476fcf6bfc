using System.Diagnostics;

namespace PartyDeck.Tests.Support;

/// <summary>Runs a system tool (tar, xprop, dpkg-deb...) to its end and hands back what it printed.</summary>
public static class Command
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    public static (int Exit, string Output, string Errors) Run(string tool, params string[] arguments) =>
        RunIn(null, tool, arguments);

    public static (int Exit, string Output, string Errors) RunIn(string? folder, string tool, params string[] arguments)
    {
        var start = new ProcessStartInfo(tool)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = folder ?? Environment.CurrentDirectory,
        };
        TestDisplay.ApplyTo(start);
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{tool} did not start.");
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{tool} {string.Join(' ', arguments)} did not end within {Patience.TotalSeconds} s.");
        }

        return (process.ExitCode, output, errors.Result);
    }

    /// <summary>True when the tool exists and succeeded (chattr, mount, mkfifo: a file system fault set up, or not).</summary>
    public static bool Try(string tool, params string[] arguments) => Read(tool, arguments) != null;

    /// <summary>What the tool printed, or null when it does not exist or failed.</summary>
    public static string? Read(string tool, params string[] arguments)
    {
        try
        {
            var (exit, output, _) = Run(tool, arguments);
            return exit == 0 ? output : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    /// <summary>Runs the tool and fails the test unless it succeeds; returns its standard output.</summary>
    public static string Succeed(string tool, params string[] arguments)
    {
        var (exit, output, errors) = Run(tool, arguments);
        Assert.True(exit == 0, $"{tool} {string.Join(' ', arguments)} exited with {exit}: {errors}");
        return output;
    }
}
