using System.Diagnostics;
using System.Globalization;
using PartyDeck.Audio;
using PartyDeck.Desktop.Audio;
using Raylib_cs;

namespace PartyDeck.Bench.Sound;

/// <summary>
/// Playing cues the way the game does, through the sound board with its device open: the managed bytes each
/// play allocates on the game's thread, and the time a cue takes from being raised to PlaySound returning.
/// </summary>
internal static class SoundAllocations
{
    private const int Plays = 20000;

    public static void Report()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        using var board = SoundBoard.Start();
        board.FirstFrameShown();
        Sounds.Use(board);
        board.SetVolume(VolumeLevel.Quiet);
        var cues = Enum.GetValues<SoundCue>();
        var deadline = Stopwatch.StartNew();
        while (!board.IsReady && deadline.Elapsed.TotalSeconds < 5)
        {
            Thread.Sleep(10);
        }

        if (!board.IsReady)
        {
            Console.WriteLine("sound allocations: no sound device opened (start a PulseAudio server as .ci/run does)");
            return;
        }

        // Once round first, so that what the JIT does on the way is not counted.
        Play(cues);

        var started = Stopwatch.GetTimestamp();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play(cues);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        var took = Stopwatch.GetElapsedTime(started);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"sound: {Plays} cues raised and played, {bytes} bytes allocated, {took.TotalMilliseconds * 1000.0 / Plays:F2} µs a cue on average; {board.Stats.Describe()}"));
    }

    private static void Play(SoundCue[] cues)
    {
        for (var i = 0; i < Plays; i++)
        {
            Sounds.Raise(cues[i % cues.Length]);
        }
    }
}
