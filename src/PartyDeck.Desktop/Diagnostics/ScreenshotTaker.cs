using PartyDeck.Desktop.Host;
using PartyDeck.Platform.Files;
using PartyDeck.Platform.Services;

namespace PartyDeck.Desktop.Diagnostics;

/// <summary>For --screenshot: saves the final frame as it is drawn, or says why there was none to save; either failure fails the run.</summary>
internal sealed class ScreenshotTaker(string path, int? framesAsked) : IFrameObserver
{
    public bool Failed { get; private set; }

    public void FrameDrawn(int frame, bool last)
    {
        if (last && Screenshot.Save(path) is { } problem)
        {
            Fail($"The screenshot could not be written to {PathText.Shown(path)} because {problem}.");
        }
    }

    public void RunEnded(int frames, double waitedAfterLast)
    {
        if (frames != framesAsked && !Application.QuitRequested)
        {
            // The window was closed before the last frame: there is no finished frame to save.
            Fail($"No screenshot was saved to {PathText.Shown(path)}: the window closed first.");
        }
    }

    private void Fail(string sentence)
    {
        Failed = true;
        DebugLog.Warn(sentence);
    }
}
