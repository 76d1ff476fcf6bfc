using System.Numerics;
using PartyDeck.Platform.Lifetime;
using PartyDeck.Platform.Timing;

namespace PartyDeck.Platform.Input;

/// <summary>
/// The touch-gesture facility: a short press with little movement that did not begin on the UI is a tap.
/// Every registered handler is called once per tap, in the frame of the release.
/// </summary>
public static class Taps
{
    /// <summary>A press held longer than this (in real seconds) is a hold, not a tap.</summary>
    public const float MaxDuration = 0.45f;

    /// <summary>
    /// The longest two presses apart, in real seconds, that a desktop takes as one double-click: a control whose
    /// press moves or removes what lies under the pointer ignores a second press that comes sooner.
    /// </summary>
    public const double DoubleClickSeconds = 0.5;

    /// <summary>A press that travels further than this many pixels is a drag, not a tap.</summary>
    public const float MaxTravel = 12f;

    private static readonly List<Action<TapReport>> Handlers = [];
    private static readonly List<TapReport> Recognised = new(16);
    private static bool tracking;
    private static Vector2 pressPosition;
    private static double pressTime;
    private static float travel;

    public static int HandlerCount => Handlers.Count;

    public static void Register(Action<TapReport> handler) => Handlers.Add(handler);

    internal static void OnPointerDown(Vector2 position, bool onUi)
    {
        tracking = !onUi;
        pressPosition = position;
        pressTime = Time.UnscaledTime;
        travel = 0f;
    }

    internal static void OnPointerMove(Vector2 position)
    {
        if (tracking)
        {
            travel = MathF.Max(travel, Vector2.Distance(position, pressPosition));
        }
    }

    internal static void OnPointerUp(Vector2 position)
    {
        if (!tracking)
        {
            return;
        }

        tracking = false;
        travel = MathF.Max(travel, Vector2.Distance(position, pressPosition));
        if (travel <= MaxTravel && Time.UnscaledTime - pressTime <= MaxDuration)
        {
            Recognised.Add(new TapReport(position, Time.UnscaledTime));
        }
    }

    /// <summary>Calls the handlers for the taps recognised this frame.</summary>
    internal static void Dispatch()
    {
        for (var t = 0; t < Recognised.Count; t++)
        {
            var report = Recognised[t];

            // Index loop: a handler may register another handler.
            for (var h = 0; h < Handlers.Count; h++)
            {
                Handlers[h](report);
            }
        }

        Recognised.Clear();
    }

    static Taps() => ClassState.Join(ResetToProcessStart);

    internal static void ResetToProcessStart()
    {
        Handlers.Clear();
        Recognised.Clear();
        tracking = false;
        pressPosition = Vector2.Zero;
        pressTime = 0;
        travel = 0f;
    }
}
