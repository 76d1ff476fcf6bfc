using System.Numerics;
using PartyDeck.Platform.Input;

namespace PartyDeck.Desktop.Input;

/// <summary>
/// Turns the controllers' state, read once a frame, into the game's input: a controller plugged in or out, a
/// button pressed, and a direction (the cross, or the left stick pushed well over) pressed and, while it is
/// held, repeated as a held arrow key repeats. Any controller plugged in plays; a controller unplugged while a
/// button is held leaves nothing held behind.
/// </summary>
internal sealed class PadPump(IPadSource source)
{
    /// <summary>How far the stick must go to press a direction, and how far back it must come to let it go.</summary>
    public const float StickPress = 0.6f;

    public const float StickRelease = 0.35f;

    /// <summary>Seconds a held direction waits before it repeats, and then between repeats.</summary>
    public const double RepeatDelay = 0.4;

    public const double RepeatEvery = 0.1;

    private static readonly PadButton[] Presses =
    [
        PadButton.A, PadButton.B, PadButton.X, PadButton.Y, PadButton.Start, PadButton.Back, PadButton.LeftShoulder,
        PadButton.RightShoulder,
    ];

    private static readonly PadButton[] Directions = [PadButton.Up, PadButton.Down, PadButton.Left, PadButton.Right];

    private readonly Slot[] slots = [new(), new(), new(), new()];

    /// <summary>True while frames must run often to read the controllers: one is plugged in, or the source asks.</summary>
    public bool PollsOften => source.WantsFrames || Array.Exists(slots, static s => s.Connected);

    /// <summary>Reads every slot and feeds what changed since the last frame; now is the loop's clock in seconds.</summary>
    public void Pump(double now)
    {
        source.Poll();
        for (var i = 0; i < IPadSource.Slots && i < slots.Length; i++)
        {
            Read(i, slots[i], now);
        }
    }

    private void Read(int index, Slot slot, double now)
    {
        var connected = source.IsConnected(index);
        if (connected != slot.Connected)
        {
            slot.Forget();
            slot.Connected = connected;
            if (connected)
            {
                InputFeed.PadConnected();
            }
            else
            {
                InputFeed.PadDisconnected();
                return;
            }
        }

        if (!connected)
        {
            return;
        }

        foreach (var button in Presses)
        {
            var down = source.IsDown(index, button);
            if (down && !slot.Down.Contains(button))
            {
                InputFeed.PadPress(button);
            }

            if (down)
            {
                slot.Down.Add(button);
            }
            else
            {
                slot.Down.Remove(button);
            }
        }

        Direction(slot, HeldDirection(index, slot), now);
    }

    /// <summary>The direction held now: the cross first, else the stick along its larger axis, with a margin before it lets go.</summary>
    private PadButton HeldDirection(int index, Slot slot)
    {
        foreach (var direction in Directions)
        {
            if (source.IsDown(index, direction))
            {
                slot.FromStick = false;
                return direction;
            }
        }

        var stick = source.LeftStick(index);
        var along = MathF.Abs(stick.X) >= MathF.Abs(stick.Y) ? stick.X : stick.Y;
        var threshold = slot.FromStick && slot.Held != PadButton.None ? StickRelease : StickPress;
        if (MathF.Abs(along) < threshold || !float.IsFinite(along))
        {
            slot.FromStick = false;
            return PadButton.None;
        }

        slot.FromStick = true;
        return MathF.Abs(stick.X) >= MathF.Abs(stick.Y)
            ? (stick.X > 0f ? PadButton.Right : PadButton.Left)
            : (stick.Y > 0f ? PadButton.Down : PadButton.Up);
    }

    private static void Direction(Slot slot, PadButton held, double now)
    {
        if (held != slot.Held)
        {
            slot.Held = held;
            if (held != PadButton.None)
            {
                InputFeed.PadPress(held);
                slot.RepeatAt = now + RepeatDelay;
            }

            return;
        }

        if (held != PadButton.None && now >= slot.RepeatAt)
        {
            InputFeed.PadPress(held);
            slot.RepeatAt = Math.Max(slot.RepeatAt + RepeatEvery, now);
        }
    }

    private sealed class Slot
    {
        public bool Connected { get; set; }

        public HashSet<PadButton> Down { get; } = [];

        public PadButton Held { get; set; }

        public bool FromStick { get; set; }

        public double RepeatAt { get; set; }

        public void Forget()
        {
            Down.Clear();
            Held = PadButton.None;
            FromStick = false;
        }
    }
}
