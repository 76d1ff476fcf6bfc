namespace PartyDeck.Desktop.Host;

/// <summary>
/// What the frame loop tells whoever watches a run (statistics, screenshots, the label dump), so that the
/// loop itself only runs and draws frames. Frames are numbered from 1; a frame whose picture did not change
/// runs without being drawn or shown.
/// </summary>
internal interface IFrameObserver
{
    /// <summary>True when the run did not do what this observer was asked to (a screenshot not saved): the program then ends with status 1.</summary>
    bool Failed => false;

    /// <summary>
    /// True when the run must end on a drawn frame even if the window is closed first (a screenshot of the last
    /// frame): the loop then runs and draws one final frame before it stops.
    /// </summary>
    bool WantsFinalDrawing => false;

    /// <summary>A frame begins, before its input is read.</summary>
    void FrameBegun()
    {
    }

    /// <summary>The frame is drawn and not yet shown; last is true for the final frame of the run.</summary>
    void FrameDrawn(int frame, bool last)
    {
    }

    /// <summary>The frame is on the screen.</summary>
    void FrameShown(int frame)
    {
    }

    /// <summary>The frame has run, drawn or not.</summary>
    void FrameEnded(in FrameRun run)
    {
    }

    /// <summary>
    /// The loop has stopped after the given number of frames, and after waiting so many seconds beyond the last
    /// (a close that came while it slept); the window is still open.
    /// </summary>
    void RunEnded(int frames, double waitedAfterLast)
    {
    }
}
