using System.Diagnostics;
using System.Globalization;
using PartyDeck.Desktop.Host;

namespace PartyDeck.Desktop.Diagnostics;

/// <summary>
/// Frames run and drawn, the rate, the time to the first shown frame, the process's CPU time per frame and per
/// second (every thread, the GL driver's included: steadier than the rate on a busy machine), why frames ran,
/// and the bytes the drawing thread allocates per frame once warm, for --stats and the benchmarks; with
/// --alloc-from, also the bytes of each counted frame.
/// </summary>
internal sealed class FrameStats(int? allocationsFrom = null)
{
    /// <summary>Frames left out of the rate while the JIT and the texture caches warm up.</summary>
    private const int WarmUpFrames = 10;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly DemandTally demand = new();
    private double warmEnd;
    private long warmBytes;
    private TimeSpan warmCpu;
    private long allocated;
    private int allocatingFrames;
    private long most;
    private int mostAt;

    /// <summary>Frames run, drawn or not.</summary>
    public int Frames { get; private set; }

    public int Drawn { get; private set; }

    public double FirstFrameMilliseconds { get; private set; }

    /// <summary>CPU time of every thread of the process from its start until the first frame was shown.</summary>
    public double FirstFrameCpuMilliseconds { get; private set; }

    public double Seconds { get; private set; }

    public void FirstFrameShown()
    {
        using var self = Process.GetCurrentProcess();
        FirstFrameMilliseconds = (DateTime.Now - self.StartTime).TotalMilliseconds;
        FirstFrameCpuMilliseconds = self.TotalProcessorTime.TotalMilliseconds;
    }

    public void FrameEnded(in FrameRun run)
    {
        Frames++;
        if (run.Drawn)
        {
            Drawn++;
        }

        demand.FrameEnded(run);
        Seconds = clock.Elapsed.TotalSeconds;
        if (Frames == WarmUpFrames)
        {
            warmEnd = Seconds;
            warmBytes = GC.GetAllocatedBytesForCurrentThread();
            warmCpu = ProcessorTime();
        }
    }

    /// <summary>The run ended after the loop waited so long beyond its last frame: the run's time and the waits count it.</summary>
    public void RunEnded(double waitedAfterLast)
    {
        demand.Waited(waitedAfterLast);
        Seconds = clock.Elapsed.TotalSeconds;
    }

    /// <summary>Counts what the frame just shown allocated on the game's thread, if it is one of the counted frames.</summary>
    public void FrameAllocated(long bytes)
    {
        if (allocationsFrom is not { } from || Frames < from || bytes <= 0)
        {
            return;
        }

        allocated += bytes;
        allocatingFrames++;
        if (bytes > most)
        {
            most = bytes;
            mostAt = Frames;
        }
    }

    /// <summary>Bytes allocated on this thread per frame since the warm-up, or 0 before it ended.</summary>
    public double BytesPerFrame => Frames > WarmUpFrames
        ? (GC.GetAllocatedBytesForCurrentThread() - warmBytes) / (double)(Frames - WarmUpFrames)
        : 0;

    /// <summary>Frames a second since the warm-up, the waits between them included.</summary>
    public double FramesPerSecond => Frames > WarmUpFrames
        ? (Frames - WarmUpFrames) / Math.Max(1e-9, Seconds - warmEnd)
        : Frames / Math.Max(1e-9, Seconds);

    /// <summary>Milliseconds of CPU time, all threads, per frame since the warm-up, or 0 before it ended.</summary>
    public double CpuMillisecondsPerFrame => Frames > WarmUpFrames
        ? (ProcessorTime() - warmCpu).TotalMilliseconds / (Frames - WarmUpFrames)
        : 0;

    /// <summary>CPU time, all threads, per second of wall time since the warm-up: the share of one core the run kept busy.</summary>
    public double CpuShare => Frames > WarmUpFrames
        ? (ProcessorTime() - warmCpu).TotalSeconds / Math.Max(1e-9, clock.Elapsed.TotalSeconds - warmEnd)
        : 0;

    public string Describe() => string.Create(CultureInfo.InvariantCulture,
        $"frames {Frames}, drawn {Drawn}, seconds {Seconds:F3}, fps {FramesPerSecond:F1}, cpu {CpuMillisecondsPerFrame:F1} ms a frame, {CpuShare:F3} of a core, first frame after {FirstFrameMilliseconds:F0} ms, resident {Environment.WorkingSet / (1024 * 1024)} MB, peak {ProcessMemory.PeakMegabytes:F0} MB, allocated {BytesPerFrame:F0} bytes a frame");

    /// <summary>Why the frames ran and how long the loop waited between them.</summary>
    public string DescribeDemand() => demand.Describe();

    private static TimeSpan ProcessorTime()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }

    /// <summary>A line on the counted frames' allocations, or null when none were counted.</summary>
    public string? DescribeAllocations()
    {
        if (allocationsFrom is not { } from)
        {
            return null;
        }

        var counted = Math.Max(0, Frames - from + 1);
        return string.Create(CultureInfo.InvariantCulture,
            $"allocated from frame {from}: {allocated} bytes over {counted} frames, {allocatingFrames} frames allocating, most {most} bytes (frame {mostAt})");
    }
}
