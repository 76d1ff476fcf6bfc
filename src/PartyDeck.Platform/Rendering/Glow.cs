using PartyDeck.Platform.Lifetime;

namespace PartyDeck.Platform.Rendering;

/// <summary>
/// The breathing of the glow round highlighted meshes: a slow pulse of its strength, on a clock of its own that
/// runs while the glow breathes. A host that draws only when the picture changes lets it breathe for a few
/// seconds after the last input and then hold still, so a card glowing under a resting pointer costs no frames;
/// there the pulse moves in steps, each step one frame.
/// </summary>
public static class Glow
{
    /// <summary>How long after the last input the glow breathes when frames are drawn only on demand.</summary>
    public const double BreathSeconds = 3;

    /// <summary>Steps of the pulse a second when frames are drawn only on demand: the frames a breathing glow asks for.</summary>
    public const int StepsPerSecond = 30;

    /// <summary>Radians of the pulse a second: one breath in about 1.6 seconds.</summary>
    private const float Rate = 4f;

    private static double clock;

    /// <summary>The share of its highlight a glow is drawn with now, from 0.7 to 1.</summary>
    public static float Pulse { get; private set; } = Evaluate(0);

    /// <summary>Seconds of breathing until the pulse takes its next step.</summary>
    internal static double UntilStep => (Math.Floor(clock * StepsPerSecond) + 1) / StepsPerSecond - clock;

    /// <summary>Breathes on by the seconds of a frame; in steps when frames are drawn only on demand.</summary>
    internal static void Breathe(float seconds, bool inSteps)
    {
        clock += seconds;
        Pulse = Evaluate(inSteps ? Math.Floor(clock * StepsPerSecond) / StepsPerSecond : clock);
    }

    static Glow() => ClassState.Join(ResetToProcessStart);

    internal static void ResetToProcessStart()
    {
        clock = 0;
        Pulse = Evaluate(0);
    }

    private static float Evaluate(double at) => 0.85f + (0.15f * MathF.Sin((float)at * Rate));
}
