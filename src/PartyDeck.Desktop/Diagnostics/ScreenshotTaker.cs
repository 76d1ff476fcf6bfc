using PartyDeck.Desktop.Host;
using PartyDeck.Platform.Files;
using PartyDeck.Platform.Services;

namespace PartyDeck.Desktop.Diagnostics;

/// <summary>
/// For --screenshot: saves the final frame as it is drawn, whether the run ends on its frame count, by the game
/// quitting or by the window being closed, or says why there was none to save; either failure fails the run.
/// </summary>
internal sealed class ScreenshotTaker(string path) : IFrameObserver
{
    private bool taken;

    public bool WantsFinalDrawing => true;

    public bool Failed { get; private set; }

    public void FrameDrawn(int frame, bool last)
    {
        if (!last)
        {
            return;
        }

        taken = true;
        if (Screenshot.Save(path) is { } problem)
        {
            Fail($"The screenshot could not be written to {PathText.Shown(path)} because {problem}.");
        }
    }

    public void RunEnded(int frames, double waitedAfterLast)
    {
        if (!taken)
        {
            Fail($"No screenshot was saved to {PathText.Shown(path)}: the window closed before a frame was drawn.");
        }
    }

    private void Fail(string sentence)
    {
        Failed = true;
        DebugLog.Warn(sentence);
    }
}
