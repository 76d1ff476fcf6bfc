using System.Diagnostics;
using System.Globalization;

namespace PartyDeck.Desktop.Host;

/// <summary>
/// Frame count, rate, the time to the first shown frame and the bytes the drawing thread allocates per
/// frame once warm, for --stats and the benchmarks.
/// </summary>
internal sealed class FrameStats
{
    /// <summary>Frames left out of the rate while the JIT and the texture caches warm up.</summary>
    private const int WarmUpFrames = 10;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double warmEnd;
    private long warmBytes;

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
        }
    }

    /// <summary>Bytes allocated on this thread per frame since the warm-up, or 0 before it ended.</summary>
    public double BytesPerFrame => Frames > WarmUpFrames
        ? (GC.GetAllocatedBytesForCurrentThread() - warmBytes) / (double)(Frames - WarmUpFrames)
        : 0;

    public double FramesPerSecond => Frames > WarmUpFrames
        ? (Frames - WarmUpFrames) / Math.Max(1e-9, Seconds - warmEnd)
        : Frames / Math.Max(1e-9, Seconds);

    public string Describe() => string.Create(CultureInfo.InvariantCulture,
        $"frames {Frames}, seconds {Seconds:F3}, fps {FramesPerSecond:F1}, first frame after {FirstFrameMilliseconds:F0} ms, resident {Environment.WorkingSet / (1024 * 1024)} MB, allocated {BytesPerFrame:F0} bytes a frame");
}
