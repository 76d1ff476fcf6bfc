namespace PartyDeck.Desktop.Host;

/// <summary>
/// Where the window stood (its drawing area's top-left corner, in screen coordinates), how big it was while not
/// full screen, and whether it was full screen: what the next launch opens with.
/// </summary>
internal readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    /// <summary>
    /// How to open with this placement on these monitors: as it was when its window lies wholly on one of them;
    /// at its size, centred, when its place is gone (a monitor unplugged) but the size fits the first; null, for
    /// the default size, when the size fits no monitor any more.
    /// </summary>
    public WindowPlacement? On(IReadOnlyList<MonitorArea> monitors)
    {
        foreach (var monitor in monitors)
        {
            if (X >= monitor.X && Y >= monitor.Y && X + Width <= monitor.X + monitor.Width && Y + Height <= monitor.Y + monitor.Height)
            {
                return this;
            }
        }

        if (monitors.Count > 0 && monitors[0] is var first && Width <= first.Width && Height <= first.Height)
        {
            return this with { X = first.X + ((first.Width - Width) / 2), Y = first.Y + ((first.Height - Height) / 2) };
        }

        return null;
    }
}
