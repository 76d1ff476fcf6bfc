/*
 * Crosses each window size with each value of TextSize to make the rows of a screen theory, so one
 * more window or text size multiplies the runs.
 */
using PartyDeck.State;

namespace PartyDeck.Tests.Scenes.BigScreen;

/// <summary>The windows every screen must fit, from 1280x720 up, at both text sizes, and a tall one.</summary>
public static class ScreenSizes
{
    private static readonly (int Width, int Height)[] Landscape =
        [(1280, 720), (1366, 768), (1280, 1024), (1600, 1200), (1600, 900), (1920, 1080), (1920, 1200), (2560, 1440), (3840, 2160)];

    private static readonly (int Width, int Height)[] Tall = [(1080, 1920)];

    public static TheoryData<int, int, TextSize> WindowsAndTall() => Of([.. Landscape, .. Tall]);

    /// <summary>
    /// Rows come grouped by text size: ten windows for each, the nine landscape ones first and
    /// 1080x1920 last.
    /// </summary>
    private static TheoryData<int, int, TextSize> Of((int Width, int Height)[] sizes)
    {
        var windows = new TheoryData<int, int, TextSize>();
        foreach (var size in Enum.GetValues<TextSize>())
        {
            foreach (var (width, height) in sizes)
            {
                windows.Add(width, height, size);
            }
        }

        return windows;
    }
}
