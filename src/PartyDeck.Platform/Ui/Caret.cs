using PartyDeck.Platform.Timing;

namespace PartyDeck.Platform.Ui;

/// <summary>The blinking of the focused text field's caret: on real time, so it keeps blinking while the game is paused.</summary>
public static class Caret
{
    /// <summary>One blink: the caret shows for the first <see cref="ShownFor"/> seconds of every period.</summary>
    public const double Period = 1.0;

    public const double ShownFor = 0.6;

    public static bool ShownNow => Phase < ShownFor;

    /// <summary>Seconds until the caret next appears or goes.</summary>
    internal static double UntilToggle => Phase < ShownFor ? ShownFor - Phase : Period - Phase;

    private static double Phase => Time.UnscaledTime % Period;
}
