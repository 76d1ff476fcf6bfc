using PartyDeck.State;

namespace PartyDeck.Tests.BigScreen;

/// <summary>The windows every screen must fit, from 1280x720 up, landscape and a tall one, at both text sizes.</summary>
public static class ScreenSizes
{
    private static readonly (int Width, int Height)[] Sizes =
        [(1280, 720), (1366, 768), (1280, 1024), (1600, 900), (1920, 1080), (1920, 1200), (2560, 1440), (3840, 2160), (1080, 1920)];

    public static TheoryData<int, int, TextSize> Windows()
    {
        var windows = new TheoryData<int, int, TextSize>();
        foreach (var size in Enum.GetValues<TextSize>())
        {
            foreach (var (width, height) in Sizes)
            {
                windows.Add(width, height, size);
            }
        }

        return windows;
    }
}
