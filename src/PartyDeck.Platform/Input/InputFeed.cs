using System.Numerics;
using PartyDeck.Platform.Lifetime;

namespace PartyDeck.Platform.Input;

/// <summary>
/// Where the desktop (or a test) hands over input between frames. Every transition is queued, so a press
/// and a release that arrive within one frame both count.
/// </summary>
public static class InputFeed
{
    // Room for a loaded machine's backlog of events from the start: a queue that grows mid-game allocates.
    private static readonly Queue<InputEvent> Pending = new(256);
    private static Vector2 lastPosition;

    public static int PendingCount => Pending.Count;

    public static void MoveTo(Vector2 position) => Push(new InputEvent(InputEventKind.PointerMove, position));

    public static void Press(Vector2 position) => Push(new InputEvent(InputEventKind.PointerDown, position));

    public static void Release(Vector2 position) => Push(new InputEvent(InputEventKind.PointerUp, position));

    public static void Release() => Release(lastPosition);

    public static void Scroll(float amount) => Push(new InputEvent(InputEventKind.Scroll, lastPosition, Scroll: amount));

    public static void KeyDown(Key key, bool shift = false) => Push(new InputEvent(InputEventKind.KeyDown, lastPosition, Key: key, Shift: shift));

    /// <summary>Hands the focused field a text to paste, as Ctrl+V does.</summary>
    public static void Paste(string text) => Push(new InputEvent(InputEventKind.Paste, lastPosition, Text: text ?? ""));

    /// <summary>A file dropped on the window.</summary>
    public static void Drop(string path) => Push(new InputEvent(InputEventKind.FileDropped, lastPosition, Text: path ?? ""));

    public static void Character(int codepoint) => Push(new InputEvent(InputEventKind.Character, lastPosition, Codepoint: codepoint));

    /// <summary>A controller's button, as a key press is: one event per press or repeat.</summary>
    public static void PadPress(PadButton button) => Push(new InputEvent(InputEventKind.PadPress, lastPosition, Pad: button));

    public static void PadConnected() => Push(new InputEvent(InputEventKind.PadConnected, lastPosition));

    public static void PadDisconnected() => Push(new InputEvent(InputEventKind.PadDisconnected, lastPosition));

    /// <summary>Queues every code point of a text, as typing it would.</summary>
    public static void Type(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            Character(rune.Value);
        }
    }

    /// <summary>A press and release at one point, both in the coming frame.</summary>
    public static void Click(Vector2 position)
    {
        MoveTo(position);
        Press(position);
        Release(position);
    }

    public static void Push(InputEvent inputEvent)
    {
        if (inputEvent.Kind is InputEventKind.PointerMove or InputEventKind.PointerDown or InputEventKind.PointerUp)
        {
            lastPosition = inputEvent.Position;
        }

        Pending.Enqueue(inputEvent);
    }

    internal static bool TryTake(out InputEvent inputEvent) => Pending.TryDequeue(out inputEvent);

    static InputFeed() => ClassState.Join(ResetToProcessStart);

    internal static void ResetToProcessStart()
    {
        Pending.Clear();
        lastPosition = Vector2.Zero;
    }
}
