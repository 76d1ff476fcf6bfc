using System.Diagnostics;

namespace PartyDeck.Tests.Platform.Preferences;

/// <summary>Runs a system tool (chattr, mount, mkfifo, find) to set up a file system fault or to look at one.</summary>
internal static class Command
{
    /// <summary>True when the tool exists and succeeded.</summary>
    public static bool Run(string tool, params string[] arguments) => Read(tool, arguments) != null;

    /// <summary>What the tool printed, or null when it does not exist or failed.</summary>
    public static string? Read(string tool, params string[] arguments)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        try
        {
            using var process = Process.Start(start)!;
            var errors = process.StandardError.ReadToEndAsync();
            var output = process.StandardOutput.ReadToEnd();
            errors.Wait();
            process.WaitForExit();
            return process.ExitCode == 0 ? output : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
