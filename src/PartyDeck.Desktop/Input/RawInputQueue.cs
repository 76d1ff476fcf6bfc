namespace PartyDeck.Desktop.Input;

/// <summary>
/// What the window system delivered since the last frame, in its order: the hooks of every system add to it
/// on the main thread as events are handled, and the pump takes it all at the start of a frame.
/// </summary>
internal static class RawInputQueue
{
    private static readonly List<RawInput> Queue = new(256);

    public static void Add(in RawInput input) => Queue.Add(input);

    /// <summary>Hands over what arrived since the last call, oldest first.</summary>
    public static void Drain(List<RawInput> into)
    {
        into.AddRange(Queue);
        Queue.Clear();
    }
}
