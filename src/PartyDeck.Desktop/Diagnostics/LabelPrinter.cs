using PartyDeck.Desktop.Host;

namespace PartyDeck.Desktop.Diagnostics;

/// <summary>For --print-labels: prints what the last frame showed once the run has ended.</summary>
internal sealed class LabelPrinter : IFrameObserver
{
    public void RunEnded(int frames, double waitedAfterLast) => LabelDump.Print(Console.Out);
}
