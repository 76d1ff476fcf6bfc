/*
 * Collects keys through Press and answers WasPressed without consuming them, until BeginFrame
 * empties the set for the next frame.
 */
using PartyDeck.Platform.Lifetime;

namespace PartyDeck.Platform.Input;

/// <summary>Keys pressed this frame that no focused text field took.</summary>
public static class Keyboard
{
    private static readonly HashSet<Key> Pressed = [];

    public static bool WasPressed(Key key) => Pressed.Contains(key);

    internal static void BeginFrame() => Pressed.Clear();

    /// <summary>
    /// Adding a key already in the set changes nothing, so two presses within one frame read as
    /// one.
    /// </summary>
    internal static void Press(Key key) => Pressed.Add(key);

    static Keyboard() => ClassState.Join(ResetToProcessStart);

    internal static void ResetToProcessStart() => Pressed.Clear();
}
