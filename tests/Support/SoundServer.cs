using System.ComponentModel;
using System.Diagnostics;

namespace PartyDeck.Tests.Support;

/// <summary>
/// The PulseAudio server that the recording test plays the game into. .ci/run starts one and sets
/// PARTYDECK_SOUND_SERVER=1, which turns a missing server from a reason to skip into a failure.
/// </summary>
public static class SoundServer
{
    public const string RequiredVariable = "PARTYDECK_SOUND_SERVER";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public static bool Required => Environment.GetEnvironmentVariable(RequiredVariable) == "1";

    /// <summary>Why no server can be used, or null when one answers.</summary>
    public static string? WhyUnavailable { get; } = Probe();

    /// <summary>Runs pactl against the server and returns what it printed; fails the test if it fails.</summary>
    public static string Pactl(params string[] arguments)
    {
        var (exit, output, errors) = Run("pactl", arguments);
        Assert.True(exit == 0, $"pactl {string.Join(' ', arguments)} failed: {errors}");
        return output.Trim();
    }

    public static (int Exit, string Output, string Errors) Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            return (-1, output.Result, $"{program} did not answer within {Patience.TotalSeconds} s.");
        }

        return (process.ExitCode, output.Result, errors.Result);
    }

    private static string? Probe()
    {
        try
        {
            var (exit, _, errors) = Run("pactl", "info");
            return exit == 0 ? null : $"No PulseAudio server answers: {errors.Trim()}";
        }
        catch (Win32Exception)
        {
            return "pactl is not installed (apt-get install pulseaudio-utils).";
        }
    }
}
