using System.Diagnostics;
using System.Globalization;

namespace PartyDeck.Desktop.Diagnostics;

/// <summary>
/// Frame count, rate, the time to the first shown frame, the process's CPU time per frame (every thread, the
/// GL driver's included: steadier than the rate on a busy machine) and the bytes the drawing thread
/// allocates per frame once warm, for --stats and the benchmarks; with --alloc-from, also the bytes of each
/// counted frame.
/// </summary>
internal sealed class FrameStats(int? allocationsFrom = null)
{
    /// <summary>Frames left out of the rate while the JIT and the texture caches warm up.</summary>
    private const int WarmUpFrames = 10;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double warmEnd;
    private long warmBytes;
    private TimeSpan warmCpu;
    private long allocated;
    private int allocatingFrames;
    private long most;
    private int mostAt;

    public int Frames { get; private set; }

    public double FirstFrameMilliseconds { get; private set; }

    public double Seconds { get; private set; }

    public void FrameShown()
    {
        Frames++;
        if (Frames == 1)
        {
            FirstFrameMilliseconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        }

        Seconds = clock.Elapsed.TotalSeconds;
        if (Frames == WarmUpFrames)
        {
            warmEnd = Seconds;
            warmBytes = GC.GetAllocatedBytesForCurrentThread();
            warmCpu = ProcessorTime();
        }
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

    public double FramesPerSecond => Frames > WarmUpFrames
        ? (Frames - WarmUpFrames) / Math.Max(1e-9, Seconds - warmEnd)
        : Frames / Math.Max(1e-9, Seconds);

    /// <summary>Milliseconds of CPU time, all threads, per frame since the warm-up, or 0 before it ended.</summary>
    public double CpuMillisecondsPerFrame => Frames > WarmUpFrames
        ? (ProcessorTime() - warmCpu).TotalMilliseconds / (Frames - WarmUpFrames)
        : 0;

    public string Describe() => string.Create(CultureInfo.InvariantCulture,
        $"frames {Frames}, seconds {Seconds:F3}, fps {FramesPerSecond:F1}, cpu {CpuMillisecondsPerFrame:F1} ms a frame, first frame after {FirstFrameMilliseconds:F0} ms, resident {Environment.WorkingSet / (1024 * 1024)} MB, peak {ProcessMemory.PeakMegabytes:F0} MB, allocated {BytesPerFrame:F0} bytes a frame");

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
