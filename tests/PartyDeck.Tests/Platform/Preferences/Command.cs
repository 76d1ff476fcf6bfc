using System.Diagnostics;

namespace PartyDeck.Tests.Platform.Preferences;

/// <summary>Runs a system tool (chattr, mount) to set up a file system fault.</summary>
internal static class Command
{
    /// <summary>True when the tool exists and succeeded.</summary>
    public static bool Run(string tool, params string[] arguments)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        try
        {
            using var process = Process.Start(start)!;
            process.StandardOutput.ReadToEnd();
            process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
