using PartyDeck.Desktop.Input;
using PartyDeck.Platform.Frames;
using Raylib_cs;

namespace PartyDeck.Desktop.Host;

/// <summary>
/// What the window system does to the window that no picture of the game shows: a part of it exposed, the focus
/// gained or lost, minimised or restored. Each has the next frame drawn; a window minimised or out of focus is
/// "aside", and gets a few frames a second.
/// </summary>
internal sealed class WindowWatch
{
    private bool focused = true;

    public bool Minimised { get; private set; }

    public bool Aside => !focused || Minimised;

    /// <summary>Looks at the window before a frame runs.</summary>
    public void Check()
    {
        var nowFocused = Raylib.IsWindowFocused();
        var nowMinimised = Raylib.IsWindowMinimized();
        if (WindowEvents.TakeExposed() | nowFocused != focused | nowMinimised != Minimised)
        {
            Redraw.Request(RedrawReason.Window);
        }

        (focused, Minimised) = (nowFocused, nowMinimised);
    }
}
