using PartyDeck.Platform.Frames;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Timing;
using PartyDeck.Platform.Tweening;

namespace PartyDeck.Table;

/// <summary>
/// Keeps a card nobody has read from being thrown away: the card in hand takes a discard only once its flight
/// has ended and it has stood before the camera for a double-click's time. A quicker press (the second half of a
/// double-click on the table, or Enter pressed twice) is simply not a discard, and is not kept for later.
/// Standing time is real time, as a double-click is.
/// </summary>
internal sealed class DiscardGuard
{
    private SceneObject? card;
    private double arrivedAt = double.NaN;

    /// <summary>Whether a press on the card in hand discards it now.</summary>
    public bool Ready(SceneObject? inHand)
    {
        if (!inHand.Exists())
        {
            return false;
        }

        Watch(inHand);
        return !double.IsNaN(arrivedAt) && Time.UnscaledTime - arrivedAt >= Taps.DoubleClickSeconds - 1e-9;
    }

    /// <summary>Notes when the card in hand arrives, and asks for the frame in which it becomes ready.</summary>
    public void Watch(SceneObject? inHand)
    {
        if (inHand != card)
        {
            (card, arrivedAt) = (inHand, double.NaN);
        }

        if (inHand == null || !double.IsNaN(arrivedAt) || Tweens.Moves(inHand))
        {
            return;
        }

        arrivedAt = Time.UnscaledTime;

        // Nothing moves while it stands; its glow must still come on when it starts to take a press.
        Redraw.WakeAt(arrivedAt + Taps.DoubleClickSeconds, RedrawReason.Countdown);
    }
}
