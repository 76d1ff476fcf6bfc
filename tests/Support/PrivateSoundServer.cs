using System.ComponentModel;
using System.Diagnostics;

namespace PartyDeck.Tests.Support;

/// <summary>
/// A PulseAudio server of the test's own, in a temporary folder, with a null sink, started as .ci/run starts
/// the shared one, so that a test may kill it mid-game without taking the shared server from other tests.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class PrivateSoundServer : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly string folder = Directory.CreateTempSubdirectory("partydeck-pulse-").FullName;
    private readonly Process server;

    public PrivateSoundServer()
    {
        var home = Directory.CreateDirectory(Path.Combine(folder, "home"), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute).FullName;
        var runtime = Directory.CreateDirectory(Path.Combine(folder, "run"), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute).FullName;
        var start = new ProcessStartInfo("pulseaudio") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in (string[])["-n", "--daemonize=no", "--exit-idle-time=-1", "--disable-shm",
                     "-L", "module-null-sink sink_name=partydeck", "-L", "module-native-protocol-unix auth-anonymous=1"])
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["HOME"] = home;
        start.Environment["XDG_RUNTIME_DIR"] = runtime;
        server = Process.Start(start) ?? throw new InvalidOperationException("pulseaudio did not start.");
        server.OutputDataReceived += static (_, _) => { };
        server.ErrorDataReceived += static (_, _) => { };
        server.BeginOutputReadLine();
        server.BeginErrorReadLine();
        Address = "unix:" + Path.Combine(runtime, "pulse", "native");

        var deadline = DateTime.UtcNow + Patience;
        while (Pactl("info").Exit != 0)
        {
            Assert.True(DateTime.UtcNow < deadline && !server.HasExited, "The test's own PulseAudio server did not start.");
            Thread.Sleep(50);
        }
    }

    /// <summary>Where clients find it, for PULSE_SERVER.</summary>
    public string Address { get; }


    /// <summary>How many streams are playing on the server: the game's, once its device is open.</summary>
    public int Streams()
    {
        var (exit, output, _) = Pactl("list", "short", "sink-inputs");
        return exit == 0 ? output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length : 0;
    }

    /// <summary>Ends the server at once, as a crash would: its clients are left with a dead connection.</summary>
    public void Kill()
    {
        server.Kill();
        server.WaitForExit();
    }

    public void Dispose()
    {
        if (!server.HasExited)
        {
            Kill();
        }

        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Why no private server can be started here, or null.</summary>
    [System.Runtime.Versioning.SupportedOSPlatformGuard("linux")]
    public static string? WhyUnavailable()
    {
        if (!OperatingSystem.IsLinux())
        {
            return "PulseAudio servers are started only on Linux.";
        }

        try
        {
            using var version = Process.Start(new ProcessStartInfo("pulseaudio", "--version") { RedirectStandardOutput = true, UseShellExecute = false })!;
            version.StandardOutput.ReadToEnd();
            version.WaitForExit();
            return null;
        }
        catch (Win32Exception)
        {
            return "pulseaudio is not installed (apt-get install pulseaudio pulseaudio-utils).";
        }
    }

    private (int Exit, string Output, string Errors) Pactl(params string[] arguments) =>
        SoundServer.Run("pactl", ["--server", Address, .. arguments]);
}
