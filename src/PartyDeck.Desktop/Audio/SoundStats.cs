using System.Diagnostics;
using System.Globalization;
using PartyDeck.Platform;

namespace PartyDeck.Desktop.Audio;

/// <summary>
/// What --stats says about sound: when the device was ready, how many cues were played, the longest time
/// from a cue being raised to raylib's PlaySound returning, and the moment (Unix milliseconds) the first
/// card was heard to lift, which the latency benchmark finds again in a recording.
/// </summary>
internal sealed class SoundStats
{
    private readonly long created = Stopwatch.GetTimestamp();
    private double readyAfterMilliseconds = double.NaN;
    private int played;
    private long longestTicks;
    private DateTime firstLift;

    public void Ready() => readyAfterMilliseconds = Stopwatch.GetElapsedTime(created).TotalMilliseconds;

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
        if (double.IsNaN(readyAfterMilliseconds))
        {
            return "sound: no device";
        }

        var lift = firstLift == default ? "none" : (firstLift - DateTime.UnixEpoch).TotalMilliseconds.ToString("F1", CultureInfo.InvariantCulture);
        return string.Create(CultureInfo.InvariantCulture,
            $"sound: ready {readyAfterMilliseconds:F0} ms after it began opening, {played} cues played, raised to PlaySound at most {longestTicks * 1000.0 / Stopwatch.Frequency:F3} ms, first card lift at unix ms {lift}");
    }
}
