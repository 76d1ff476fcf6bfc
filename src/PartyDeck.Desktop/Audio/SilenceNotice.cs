using PartyDeck.Platform.Services;

namespace PartyDeck.Desktop.Audio;

/// <summary>
/// The one sentence on stderr when the game cannot play sound, said at most once and only when it is news:
/// at once if the machine shows a sound output that would not open, or one that does not answer, or the
/// device stops taking sound mid-game; otherwise when the player turns the sound on. The device fails on its
/// own thread and the player acts on the game's, so both sides set their flag with a full fence and whichever
/// comes second sees the other.
/// </summary>
internal sealed class SilenceNotice
{
    public const string Sentence = "PartyDeck found no working sound device, so it plays without sound.";

    public const string NoAnswerSentence = "The sound device did not answer within {0} seconds, so PartyDeck plays without sound.";

    public const string LostSentence = "The sound device stopped playing (its sound server may have ended), so PartyDeck plays on without sound.";

    private int failed;
    private int wanted;
    private int told;
    private int toldLost;

    public bool DeviceFailed => Volatile.Read(ref failed) == 1;

    /// <summary>The device would not open.</summary>
    public void Failed()
    {
        Interlocked.Exchange(ref failed, 1);
        if (SoundOutputProbe.LooksPresent() || Volatile.Read(ref wanted) == 1)
        {
            Tell(ref told, Sentence);
        }
    }

    /// <summary>Opening the device has not come back within this many seconds: something is there, and it is stuck.</summary>
    public void NoAnswer(int seconds) => Tell(ref told, string.Format(System.Globalization.CultureInfo.InvariantCulture, NoAnswerSentence, seconds));

    /// <summary>The device was open and stopped taking sound; said even after a late open was first told as no answer.</summary>
    public void Lost() => Tell(ref toldLost, LostSentence);

    /// <summary>The player turned the sound on or up.</summary>
    public void SoundWanted()
    {
        Interlocked.Exchange(ref wanted, 1);
        if (DeviceFailed)
        {
            Tell(ref told, Sentence);
        }
    }

    private static void Tell(ref int flag, string sentence)
    {
        if (Interlocked.Exchange(ref flag, 1) == 0)
        {
            DebugLog.Warn(sentence);
        }
    }
}
