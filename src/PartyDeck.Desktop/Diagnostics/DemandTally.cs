using System.Globalization;
using System.Text;
using PartyDeck.Desktop.Host;
using PartyDeck.Platform.Frames;

namespace PartyDeck.Desktop.Diagnostics;

/// <summary>
/// For --stats: how many frames ran for each reason and how many with the window aside (minimised or out of
/// focus), and how often and how long the loop waited for one.
/// </summary>
internal sealed class DemandTally
{
    private readonly int[] ranFor = new int[Enum.GetValues<RedrawReason>().Length];
    private int aside;
    private int waits;
    private double waited;
    private double longest;

    public void FrameEnded(in FrameRun run)
    {
        ranFor[(int)run.RanFor]++;
        aside += run.Aside ? 1 : 0;
        Waited(run.WaitedBefore);
    }

    public void Waited(double seconds)
    {
        if (seconds > 0)
        {
            waits++;
            waited += seconds;
            longest = Math.Max(longest, seconds);
        }
    }

    /// <summary>"frames ran for: none 1, input 3, ..., aside 0, waited 4 times, 12.300 s in all, longest 9.000 s".</summary>
    public string Describe()
    {
        var line = new StringBuilder("frames ran for:");
        foreach (var reason in Enum.GetValues<RedrawReason>())
        {
            line.Append(CultureInfo.InvariantCulture, $" {reason.ToString().ToLowerInvariant()} {ranFor[(int)reason]},");
        }

        return line.Append(CultureInfo.InvariantCulture, $" aside {aside}, waited {waits} times, {waited:F3} s in all, longest {longest:F3} s").ToString();
    }
}
