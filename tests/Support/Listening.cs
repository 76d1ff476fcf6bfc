namespace PartyDeck.Tests.Support;

/// <summary>What a test can tell from a recording: how loud it got, and whether a known sound is in it and where.</summary>
public static class Listening
{
    /// <summary>Five milliseconds at the recording's rate: the step at which a sound is looked for.</summary>
    private const int Window = SinkRecording.SampleRate / 200;

    /// <summary>A window this loud, after a quieter one, is where a sound may begin.</summary>
    private const float OnsetLevel = 0.002f;

    /// <summary>How far around a rise in level the sound's first sample is looked for.</summary>
    private const int Search = SinkRecording.SampleRate / 50;

    public static float Peak(float[] samples) => samples.Length == 0 ? 0f : samples.Max(MathF.Abs);

    /// <summary>
    /// The best match of the sound's shape in the recording, 1 for a copy at any volume, and the sample it
    /// starts at: wherever the level rises out of quiet, every start within 20 ms is tried.
    /// </summary>
    public static (float Match, int At) Find(float[] recording, float[] sound)
    {
        var (best, at) = (0f, -1);
        var quiet = true;
        for (var w = 0; w + Window <= recording.Length; w += Window)
        {
            var loud = Rms(recording, w, Window) > OnsetLevel;
            if (loud && quiet)
            {
                for (var start = Math.Max(0, w - Search); start < w + Search && start + sound.Length <= recording.Length; start++)
                {
                    var match = Correlation(recording, start, sound);
                    if (match > best)
                    {
                        (best, at) = (match, start);
                    }
                }
            }

            quiet = !loud;
        }

        return (best, at);
    }

    private static float Correlation(float[] recording, int start, float[] sound)
    {
        double dot = 0, heard = 0, made = 0;
        for (var i = 0; i < sound.Length; i++)
        {
            var r = recording[start + i];
            dot += r * sound[i];
            heard += r * r;
            made += sound[i] * sound[i];
        }

        return heard == 0 || made == 0 ? 0f : (float)(dot / Math.Sqrt(heard * made));
    }

    private static float Rms(float[] samples, int from, int count)
    {
        var sum = 0.0;
        for (var i = from; i < from + count; i++)
        {
            sum += samples[i] * samples[i];
        }

        return (float)Math.Sqrt(sum / count);
    }
}
