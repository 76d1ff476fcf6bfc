using PartyDeck.Desktop.Host;
using PartyDeck.Platform.Services;

namespace PartyDeck.Desktop.Diagnostics;

/// <summary>For --screenshot: saves the final frame as it is drawn, or says why there was none to save.</summary>
internal sealed class ScreenshotTaker(string path, int? framesAsked) : IFrameObserver
{
    public void FrameDrawn(int frame, bool last)
    {
        if (last)
        {
            Screenshot.Save(path);
        }
    }

    public void RunEnded(int frames, double waitedAfterLast)
    {
        if (frames != framesAsked && !Application.QuitRequested)
        {
            // The window was closed before the last frame: there is no finished frame to save.
            DebugLog.Warn($"No screenshot was saved to {path}: the window closed first.");
        }
    }
}
