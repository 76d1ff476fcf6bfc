namespace PartyDeck.Desktop.Audio;

/// <summary>
/// Whether this machine shows any sign of a sound output: a sound server's socket or an ALSA playback
/// device. A machine with none (a server, a container, a test machine) simply plays silently; one that has
/// an output the game could not open is told so.
/// </summary>
internal static class SoundOutputProbe
{
    public static bool LooksPresent()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")))
        {
            return true;
        }

        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime)
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
        {
            return true;
        }

        try
        {
            return Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcmC*p").Any();
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
