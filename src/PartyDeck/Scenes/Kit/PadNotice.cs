using PartyDeck.Platform.Frames;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Timing;
using PartyDeck.Platform.Ui;

namespace PartyDeck.Scenes.Kit;

/// <summary>
/// A line at the top of the screen for a few seconds when a controller is plugged in or unplugged, so the
/// group knows the game saw it. It counts real time, so it goes while the game is paused too.
/// </summary>
public sealed class PadNotice : Component
{
    public const string Connected = "Controller connected: press any of its buttons to play with it";
    public const string Disconnected = "Controller unplugged: the keys and the mouse play on";
    public const string OneLeft = "A controller was unplugged";

    /// <summary>Seconds of real time the line stays.</summary>
    public const double ShownFor = 4.0;

    private double hideAt = double.NegativeInfinity;

    public SceneObject? Pill { get; set; }

    public TextLabel? Label { get; set; }

    protected override void OnStart() => Pill?.SetActive(false);

    protected override void OnUpdate()
    {
        if (Gamepad.ConnectedThisFrame || Gamepad.DisconnectedThisFrame)
        {
            Label?.Text = Gamepad.DisconnectedThisFrame ? (Gamepad.Connected > 0 ? OneLeft : Disconnected) : Connected;
            hideAt = Time.UnscaledTime + ShownFor;
            Pill?.SetActive(true);
            Redraw.WakeAt(hideAt, RedrawReason.Countdown);
        }
        else if (Pill is { ActiveSelf: true } && Time.UnscaledTime >= hideAt)
        {
            Pill.SetActive(false);
        }
    }
}
