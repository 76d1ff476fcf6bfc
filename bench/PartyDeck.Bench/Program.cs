using PartyDeck.Bench;
using PartyDeck.Bench.Figures;
using PartyDeck.Bench.Game;
using PartyDeck.Bench.Sound;

// Modes: all (default), platform, fps, start; bare-fps and bare-start are the bare raylib programs the
// comparisons start as child processes. The game scene's figures: game (all of them), game-fps,
// game-bare-fps, game-memory [loads] and game-alloc. The README's figures: night [loads], frame-rates,
// menu-start, peak, alloc, idle [seconds [word]] (the share of a core with no input; the word picks situations),
// wine-idle [seconds] (the same for the Windows download under Wine), native (the NativeAOT build
// against a bare native window and the JIT build), and figures for all of them but the night, idle and
// native; the sounds: sounds, sound-latency, sound-start, sound-alloc, sound-quit.
if (GameBench.TryRun(args) || FiguresBench.TryRun(args) || SoundBench.TryRun(args))
{
    return;
}

var mode = args.Length > 0 ? args[0] : "all";
switch (mode)
{
    case "platform":
        PlatformCost.Report();
        break;
    case "fps":
        Comparisons.FrameRate();
        break;
    case "start":
        Comparisons.StartUp();
        break;
    case "bare-fps":
        BareLoop.FrameRate(int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture), int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture), int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture));
        break;
    case "bare-start":
        PartyDeck.BareWindow.FirstFrame.Show();
        break;
    default:
        PlatformCost.Report();
        Comparisons.FrameRate();
        Comparisons.StartUp();
        break;
}
