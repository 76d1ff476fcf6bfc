using System.Diagnostics;
using System.Globalization;
using PartyDeck.Audio;

namespace PartyDeck.Desktop.Audio;

/// <summary>
/// What --stats says about sound (when it was ready is on the start line): how many cues were played, the
/// longest time from a cue being raised to raylib's PlaySound returning, and the moment (Unix milliseconds)
/// the first card was heard to lift, which the latency benchmark finds again in a recording; and whether the
/// device was lost mid-game.
/// </summary>
internal sealed class SoundStats
{
    private volatile bool ready;
    private bool lost;
    private int played;
    private long longestTicks;
    private DateTime firstLift;

    public void Ready() => ready = true;

    /// <summary>The device stopped taking sound; nothing is played from then on.</summary>
    public void Lost() => lost = true;

    public void Played(SoundCue cue, long raisedTimestamp)
    {
        longestTicks = Math.Max(longestTicks, Stopwatch.GetTimestamp() - raisedTimestamp);
        played++;
        if (cue == SoundCue.CardLift && firstLift == default)
        {
            firstLift = DateTime.UtcNow;
        }
    }

    public string Describe()
    {
        if (!ready)
        {
            return "sound: no device";
        }

        var lift = firstLift == default ? "none" : (firstLift - DateTime.UnixEpoch).TotalMilliseconds.ToString("F1", CultureInfo.InvariantCulture);
        return string.Create(CultureInfo.InvariantCulture,
            $"sound: {played} cues played, raised to PlaySound at most {longestTicks * 1000.0 / Stopwatch.Frequency:F3} ms, first card lift at unix ms {lift}{(lost ? ", the device lost mid-game" : "")}");
    }
}
