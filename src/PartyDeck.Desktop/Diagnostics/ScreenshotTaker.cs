using PartyDeck.Desktop.Host;
using PartyDeck.Platform.Services;

namespace PartyDeck.Desktop.Diagnostics;

/// <summary>
/// For --screenshot: saves the final frame as it is drawn, whether the run ends on its frame count, by the game
/// quitting or by the window being closed, or says why there was none to save.
/// </summary>
internal sealed class ScreenshotTaker(string path) : IFrameObserver
{
    private bool taken;

    public bool WantsFinalDrawing => true;

    public void FrameDrawn(int frame, bool last)
    {
        if (last)
        {
            Screenshot.Save(path);
            taken = true;
        }
    }

    public void RunEnded(int frames, double waitedAfterLast)
    {
        if (!taken)
        {
            DebugLog.Warn($"No screenshot was saved to {path}: the window closed before a frame was drawn.");
        }
    }
}
