using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using PartyDeck.Bench.Game;
using PartyDeck.Platform.Lifetime;
using PartyDeck.Platform.Preferences;

namespace PartyDeck.Bench;

/// <summary>
/// Runs the desktop program, or this bench in another mode, as a child process (raylib holds one window per
/// process) and reads figures out of what it prints.
/// </summary>
internal static class Children
{
    /// <summary>
    /// In a folder of its own, as in a user's config folder (the store lists the folder for its leftovers at
    /// start), and one for each run of the bench: two benches side by side must not play each other's roster
    /// and mode.
    /// </summary>
    public static string PrefsPath { get; } = Path.Combine(
        Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "partydeck-bench", Invariant(Environment.ProcessId))).FullName, "prefs.json");

    /// <summary>
    /// Seats the bare loops' three players in the preference file the desktop runs share, so that the game
    /// shows its turn labels, as a group would see it, and both sides draw the same screen.
    /// </summary>
    public static void SeatPlayers()
    {
        ClassState.ResetToProcessStart();
        PreferenceStore.UseFile(PrefsPath);
        GamePlay.SetRoster();
        PreferenceStore.Flush();
        ClassState.ResetToProcessStart();
    }

    public static string Desktop(params string[] arguments) =>
        Run([Path.Combine(AppContext.BaseDirectory, "PartyDeck.Desktop.dll"), "--prefs", PrefsPath, .. arguments]);

    public static string Self(params string[] arguments) => Run([Path.Combine(AppContext.BaseDirectory, "PartyDeck.Bench.dll"), .. arguments]);

    /// <summary>Runs dotnet with the arguments; each line the child prints is handed to echo as it comes, if given.</summary>
    public static string Run(string[] arguments, Action<string>? echo = null) => RunProgram("dotnet", arguments, echo);

    /// <summary>Runs a program (a native build, say) with the arguments and returns what it printed; a failure throws unless allowed.</summary>
    public static string RunProgram(string program, string[] arguments, Action<string>? echo = null, bool allowFailure = false)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = new System.Text.StringBuilder();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            output.Append(line).Append('\n');
            echo?.Invoke(line);
        }

        process.WaitForExit();
        if (process.ExitCode != 0 && !allowFailure)
        {
            throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} exited with {process.ExitCode}: {errors.Result}");
        }

        return output.ToString();
    }

    public static double Number(string output, Regex pattern)
    {
        var match = pattern.Match(output);
        return match.Success ? double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) : throw new InvalidOperationException($"No figure in: {output}");
    }

    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[(sorted.Count / 2) - 1] + sorted[sorted.Count / 2]) / 2;
    }

    public static string Invariant(int value) => value.ToString(CultureInfo.InvariantCulture);
}
