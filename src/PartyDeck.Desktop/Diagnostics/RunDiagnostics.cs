/*
 * Builds a fixed list of observers from the launch options and passes each of the frame loop's
 * calls on to them in the order they were added: statistics, screenshot, labels. With none asked
 * for, the calls do nothing and both flags are false.
 */
using PartyDeck.Desktop.Audio;
using PartyDeck.Desktop.Host;
using PartyDeck.Desktop.Options;
using PartyDeck.Desktop.Rendering;

namespace PartyDeck.Desktop.Diagnostics;

/// <summary>The diagnostics the options ask for, as the one observer the frame loop calls; each hears every frame in turn.</summary>
internal sealed class RunDiagnostics : IFrameObserver
{
    private readonly IFrameObserver[] asked;

    public RunDiagnostics(LaunchOptions options, SceneRenderer renderer, SoundBoard? sound)
    {
        var observers = new List<IFrameObserver>();
        if (options.Stats)
        {
            observers.Add(new StatsReport(renderer, sound, options.AllocationsFrom));
        }

        if (options.ScreenshotPath is { } path)
        {
            observers.Add(new ScreenshotTaker(path));
        }

        if (options.PrintLabels)
        {
            observers.Add(new LabelPrinter());
        }

        asked = [.. observers];
    }

    /// <summary>
    /// Asked afresh at each read, so read it after RunEnded: ScreenshotTaker can fail as late as
    /// that, when no final frame was drawn.
    /// </summary>
    public bool Failed => Array.Exists(asked, static o => o.Failed);

    /// <summary>
    /// One yes is enough: ScreenshotTaker's makes FrameLoop draw the last frame even when a granted
    /// close ends the run.
    /// </summary>
    public bool WantsFinalDrawing => asked.Any(static o => o.WantsFinalDrawing);

    public void FrameBegun()
    {
        foreach (var observer in asked)
        {
            observer.FrameBegun();
        }
    }

    public void FrameDrawn(int frame, bool last)
    {
        foreach (var observer in asked)
        {
            observer.FrameDrawn(frame, last);
        }
    }

    public void FrameShown(int frame)
    {
        foreach (var observer in asked)
        {
            observer.FrameShown(frame);
        }
    }

    public void FrameEnded(in FrameRun run)
    {
        foreach (var observer in asked)
        {
            observer.FrameEnded(run);
        }
    }

    /// <summary>
    /// List order sets output order: the statistics are printed before the labels.
    /// </summary>
    public void RunEnded(int frames, double waitedAfterLast)
    {
        foreach (var observer in asked)
        {
            observer.RunEnded(frames, waitedAfterLast);
        }
    }
}
