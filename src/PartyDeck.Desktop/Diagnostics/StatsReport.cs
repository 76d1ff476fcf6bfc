using System.Globalization;
using PartyDeck.Desktop.Audio;
using PartyDeck.Desktop.Host;
using PartyDeck.Desktop.Rendering;

namespace PartyDeck.Desktop.Diagnostics;

/// <summary>
/// For --stats: says when the first frame was shown, counts what each frame allocates, and at the end prints
/// the frames, the rate and memory, why frames ran and how long the loop slept, where the start went, what the
/// GPU holds and what the sound did.
/// </summary>
internal sealed class StatsReport(SceneRenderer renderer, SoundBoard? sound, int? allocationsFrom) : IFrameObserver
{
    private readonly FrameStats stats = new(allocationsFrom);
    private long allocatedBefore;

    // Everything the frame does on this thread counts, the drawing included.
    public void FrameBegun() => allocatedBefore = GC.GetAllocatedBytesForCurrentThread();

    public void FrameDrawn(int frame, bool last)
    {
        if (frame == 1)
        {
            StartupTimeline.Mark("first frame drawn");
        }
    }

    public void FrameShown(int frame)
    {
        if (frame == 1)
        {
            stats.FirstFrameShown();

            // Said as it happens: tests wait for it before they drive the window.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first frame shown after {stats.FirstFrameMilliseconds:F0} ms, {stats.FirstFrameCpuMilliseconds:F0} ms of CPU by then"));
        }
    }

    public void FrameEnded(in FrameRun run)
    {
        stats.FrameEnded(run);
        stats.FrameAllocated(GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
    }

    public void RunEnded(int frames, double waitedAfterLast)
    {
        stats.RunEnded(waitedAfterLast);
        Console.WriteLine(stats.Describe());
        Console.WriteLine(stats.DescribeDemand());
        Console.WriteLine(StartupTimeline.Describe());
        Console.WriteLine(renderer.DescribeHeld());
        Console.WriteLine($"drawn only where the drift shows: {renderer.DriftDrawings}; only round the caret: {renderer.CaretDrawings}");
        Console.WriteLine(sound?.Stats.Describe() ?? "sound: muted");
        if (stats.DescribeAllocations() is { } allocations)
        {
            Console.WriteLine(allocations);
        }
    }
}
