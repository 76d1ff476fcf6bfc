namespace PartyDeck.Desktop.Audio;

/// <summary>
/// The one sentence on stderr when the game cannot play sound, said at most once and only when it is news:
/// at once if the machine shows a sound output that would not open, otherwise when the player turns the
/// sound on. The device fails on its own thread and the player acts on the game's, so both sides set their
/// flag with a full fence and whichever comes second sees the other.
/// </summary>
internal sealed class SilenceNotice
{
    public const string Sentence = "PartyDeck found no working sound device, so it plays without sound.";

    private int failed;
    private int wanted;
    private int told;

    public bool DeviceFailed => Volatile.Read(ref failed) == 1;

    /// <summary>The device would not open.</summary>
    public void Failed()
    {
        Interlocked.Exchange(ref failed, 1);
        if (SoundOutputProbe.LooksPresent() || Volatile.Read(ref wanted) == 1)
        {
            Tell();
        }
    }

    /// <summary>The player turned the sound on or up.</summary>
    public void SoundWanted()
    {
        Interlocked.Exchange(ref wanted, 1);
        if (DeviceFailed)
        {
            Tell();
        }
    }

    private void Tell()
    {
        if (Interlocked.Exchange(ref told, 1) == 0)
        {
            Console.Error.WriteLine(Sentence);
        }
    }
}
