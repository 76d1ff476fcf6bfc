/*
 * Records what is played into a temporary PulseAudio sink and works out when each sound began. The
 * constructor loads the sink, starts parec on its monitor and returns once samples arrive, so a
 * program can then be pointed at SinkName. A reader thread appends samples and chunk stamps, both
 * guarded by the lock on the sample list, while Onsets scans them under the same lock. Dispose
 * stops the recorder and its reader before it unloads the sink.
 */
using System.Diagnostics;

namespace PartyDeck.Bench.Sound;

/// <summary>
/// A null sink of the bench's own on the PulseAudio server, and its monitor read as it comes, each chunk
/// stamped with the wall-clock time it arrived: a sample's time is then its chunk's arrival less the
/// samples after it. That is an upper bound, late by the recording's own latency (about 5 ms asked for).
/// </summary>
internal sealed class ServerRecording : IDisposable
{
    public const int SampleRate = 44100;

    /// <summary>
    /// What pactl printed on loading the sink: the module's index, which unload-module needs.
    /// </summary>
    private readonly string module;
    private readonly Process recorder;
    private readonly List<short> samples = [];
    /// <summary>
    /// EndSample is the sample count once the chunk was added, so it is one past the chunk's last
    /// sample.
    /// </summary>
    private readonly List<(long EndSample, double ArrivedUnixMs)> chunks = [];
    private readonly Thread reader;

    public ServerRecording()
    {
        SinkName = "partydeck-bench-" + Environment.ProcessId;
        module = Pactl("load-module", "module-null-sink", $"sink_name={SinkName}");
        var start = new ProcessStartInfo("parec") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in (string[])["-d", SinkName + ".monitor", "--raw", "--format=s16le", $"--rate={SampleRate}", "--channels=1", "--latency-msec=5"])
        {
            start.ArgumentList.Add(argument);
        }

        recorder = Process.Start(start)!;
        // The high priority keeps the delay between a chunk's arrival and its stamp short.
        reader = new Thread(Read) { IsBackground = true, Priority = ThreadPriority.Highest };
        reader.Start();
        // Samples come even while nothing plays, as the monitor delivers silence; the first ones
        // show that recording is under way.
        while (Count == 0)
        {
            Thread.Sleep(10);
        }
    }

    public string SinkName { get; }

    private int Count
    {
        get
        {
            lock (samples)
            {
                return samples.Count;
            }
        }
    }

    public static bool ServerAnswers()
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("pactl", "info") { RedirectStandardOutput = true, RedirectStandardError = true })!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Thrown when pactl cannot be started, for instance because it is not installed.
            return false;
        }
    }

    /// <summary>The time of the first sample of every sound, a sound being a run parted from the last by at least gapSeconds of silence.</summary>
    public List<double> Onsets(double gapSeconds)
    {
        lock (samples)
        {
            var onsets = new List<double>();
            var gap = (int)(gapSeconds * SampleRate);
            // Starts as if a full gap had passed, so a sound at the very first sample counts as an
            // onset. With a gap of 0.1 s that is 4410 samples.
            var silent = gap;
            for (var i = 0; i < samples.Count; i++)
            {
                if (samples[i] == 0)
                {
                    silent++;
                    continue;
                }

                if (silent >= gap)
                {
                    onsets.Add(TimeOf(i));
                }

                silent = 0;
            }

            return onsets;
        }
    }

    public void Dispose()
    {
        // Killing parec ends its output, which lets Read return; only then can the join finish and
        // the process be disposed.
        recorder.Kill();
        recorder.WaitForExit();
        reader.Join();
        recorder.Dispose();
        Pactl("unload-module", module);
    }

    private static string Pactl(params string[] arguments)
    {
        var start = new ProcessStartInfo("pactl") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        // Read to the end before waiting, since a full pipe would keep pactl from exiting.
        var output = process.StandardOutput.ReadToEnd().Trim();
        process.WaitForExit();
        return process.ExitCode == 0 ? output : throw new InvalidOperationException($"pactl {string.Join(' ', arguments)} failed.");
    }

    /// <summary>
    /// Called with the lock held. If the first chunk ends at 441 and arrived at 1000 ms, sample 0
    /// is placed 441 samples, or 10 ms, earlier, at 990 ms.
    /// </summary>
    private double TimeOf(long sample)
    {
        foreach (var (end, arrived) in chunks)
        {
            if (end > sample)
            {
                return arrived - ((end - sample) * 1000.0 / SampleRate);
            }
        }

        throw new InvalidOperationException("The sample came after the last chunk.");
    }

    private void Read()
    {
        var stream = recorder.StandardOutput.BaseStream;
        var buffer = new byte[4096];
        // A read may end halfway through a two-byte sample; its low byte waits here for the next
        // read, and -1 means none is held. A first read of 5 bytes gives two samples and holds one
        // byte.
        var odd = -1;
        int read;
        while ((read = stream.Read(buffer, 0, buffer.Length)) > 0)
        {
            // Stamped before the lock is taken, so waiting for a scan in Onsets does not make this
            // chunk look later.
            var arrived = (DateTime.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;
            lock (samples)
            {
                var i = 0;
                if (odd >= 0)
                {
                    samples.Add((short)(odd | (buffer[0] << 8)));
                    odd = -1;
                    i = 1;
                }

                for (; i + 1 < read; i += 2)
                {
                    samples.Add((short)(buffer[i] | (buffer[i + 1] << 8)));
                }

                if (i < read)
                {
                    odd = buffer[i];
                }

                chunks.Add((samples.Count, arrived));
            }
        }
    }
}
