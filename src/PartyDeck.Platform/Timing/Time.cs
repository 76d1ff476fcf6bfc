using PartyDeck.Platform.Lifetime;

namespace PartyDeck.Platform.Timing;

/// <summary>
/// Frame and game time. Frames run whatever the time scale; game time, tweens and physics steps stand still
/// while it is 0.
/// </summary>
public static class Time
{
    /// <summary>Length of one physics step in seconds of game time (50 steps per second).</summary>
    public const float PhysicsStep = 0.02f;

    /// <summary>After a stall, at most this many physics steps catch up in one frame; the rest is dropped.</summary>
    public const int MaxPhysicsStepsPerFrame = 5;

    /// <summary>A frame longer than this (a stall, a debugger) counts as this long.</summary>
    public const float MaxFrameTime = 0.25f;

    private static float timeScale = 1f;

    /// <summary>The scaled duration of the last frame; 0 while the time scale is 0.</summary>
    public static float DeltaTime { get; private set; }

    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Seconds of game time since process start.</summary>
    public static double GameTime { get; private set; }

    /// <summary>Seconds of real time since process start, the host's waits between frames included.</summary>
    public static double UnscaledTime { get; private set; }

    public static long FrameCount { get; private set; }

    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>Seconds the host waited before this frame count on the real-time clock only (see Engine.Frame).</summary>
    internal static void BeginFrame(float unscaledSeconds, double waitedSeconds = 0)
    {
        var dt = float.IsFinite(unscaledSeconds) ? Math.Clamp(unscaledSeconds, 0f, MaxFrameTime) : 0f;
        UnscaledDeltaTime = dt;
        DeltaTime = dt * timeScale;
        GameTime += DeltaTime;
        UnscaledTime += dt + (double.IsFinite(waitedSeconds) ? Math.Max(0, waitedSeconds) : 0);
        FrameCount++;
    }

    static Time() => ClassState.Join(ResetToProcessStart);

    internal static void ResetToProcessStart()
    {
        timeScale = 1f;
        DeltaTime = 0f;
        UnscaledDeltaTime = 0f;
        GameTime = 0;
        UnscaledTime = 0;
        FrameCount = 0;
    }
}
