
namespace PartyDeck.Tests.Support;

/// <summary>
/// A window test that needs a machine without a sound card, so that hiding the sound server leaves the game
/// no device at all. Skipped where ALSA shows a playback device.
/// </summary>
public sealed class NoSoundCardWindowFactAttribute : FactAttribute
{
    public NoSoundCardWindowFactAttribute()
    {
        Skip = new WindowFactAttribute().Skip
            ?? (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcmC*p").Any()
                ? "This machine has a sound card, so the game cannot be left without a device here."
                : null);
    }
}
