using System.Diagnostics;

namespace PartyDeck.Tests.Support;

/// <summary>
/// A null sink of the test's own on the sound server, and a recording of its monitor, so that nothing else
/// playing on the server gets into what the test hears. The game is sent to it through PULSE_SINK.
/// </summary>
public sealed class SinkRecording : IDisposable
{
    public const int SampleRate = 44100;

    private readonly string module;
    private readonly Process recorder;
    private readonly MemoryStream captured = new();
    private readonly Task copying;

    public SinkRecording()
    {
        SinkName = "partydeck-test-" + Guid.NewGuid().ToString("N")[..8];
        module = SoundServer.Pactl("load-module", "module-null-sink", $"sink_name={SinkName}");
        var start = new ProcessStartInfo("parec") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in (string[])["-d", SinkName + ".monitor", "--raw", "--format=s16le", $"--rate={SampleRate}", "--channels=1", "--latency-msec=20"])
        {
            start.ArgumentList.Add(argument);
        }

        recorder = Process.Start(start) ?? throw new InvalidOperationException("parec did not start.");
        copying = recorder.StandardOutput.BaseStream.CopyToAsync(captured);
        WaitForFirstSamples();
    }

    public string SinkName { get; }

    /// <summary>Stops recording and returns what the sink played, as samples from -1 to 1.</summary>
    public float[] Stop()
    {
        if (!recorder.HasExited)
        {
            recorder.Kill();
        }

        recorder.WaitForExit();
        copying.Wait();
        var bytes = captured.ToArray();
        var samples = new float[bytes.Length / 2];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = BitConverter.ToInt16(bytes, i * 2) / 32768f;
        }

        return samples;
    }

    public void Dispose()
    {
        if (!recorder.HasExited)
        {
            recorder.Kill();
            recorder.WaitForExit();
        }

        recorder.Dispose();
        SoundServer.Pactl("unload-module", module);
    }

    /// <summary>The monitor of a null sink streams silence from the start; the first of it says the recording runs.</summary>
    private void WaitForFirstSamples()
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (captured.Length == 0)
        {
            if (recorder.HasExited || DateTime.UtcNow > deadline)
            {
                throw new InvalidOperationException($"parec recorded nothing from {SinkName}.monitor: {recorder.StandardError.ReadToEnd()}");
            }

            Thread.Sleep(20);
        }
    }
}
