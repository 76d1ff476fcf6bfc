using PartyDeck.Tests.Support;

namespace PartyDeck.WindowTests.Game;

/// <summary>
/// At the table in a real window, as a group plays: a double-click or Enter pressed twice draws a card but
/// throws nothing away unread, and a click at the front of the ring keeps drawing cards after the front is
/// gone. The guard counts real time, so the timings here are the player's, not the frames'.
/// </summary>
public sealed class NothingLostAtTheTableTests : WindowTest, IDisposable
{
    public NothingLostAtTheTableTests(DisplayFixture display)
        : base(display)
    {
    }

    // In a 1280x720 window: the near side of the ring, and the drawn card before the camera.
    private static readonly (int X, int Y) FrontOfTheRing = (640, 600);
    private static readonly (int X, int Y) DrawnCard = (640, 360);

    private readonly string folder = Directory.CreateTempSubdirectory("partydeck-nothing-lost-").FullName;

    [WindowFact]
    public void ADoubleClickOnACardDrawsItAndThrowsNothingAway()
    {
        using var program = StartAGame(out var window);
        Xdotool.Run("mousemove", "--window", window, $"{FrontOfTheRing.X}", $"{FrontOfTheRing.Y}");
        Thread.Sleep(200);
        Xdotool.Run("click", "--repeat", "2", "--delay", "350", "1");
        Thread.Sleep(1000);
        var output = Close(program, window);

        Assert.Contains("label: Deck Count: 52 cards left", output);
        Assert.Contains("label: Choosing Player: Ann\n", output);
        Assert.Single(Titles(output));
    }

    /// <summary>Enter twice draws the card and keeps it; a third Enter, once it has been read, discards it and no other.</summary>
    [WindowFact]
    public void EnterPressedTwiceKeepsTheCardUpAndALaterEnterDiscardsIt()
    {
        using var program = StartAGame(out var window);
        Xdotool.Run("key", "--window", window, "--delay", "200", "Tab", "Return", "Return");
        Thread.Sleep(2500);
        Xdotool.Run("key", "--window", window, "Return");
        Thread.Sleep(800);
        var output = Close(program, window);

        Assert.Contains("label: Deck Count: 51 cards left", output);
        Assert.Contains("label: Choosing Player: Bob\n", output);
        Assert.Empty(Titles(output));
    }

    /// <summary>Six times in a row a click at the front of the ring draws a card, though after the first few the cards there are gone.</summary>
    [WindowFact]
    public void AClickAtTheFrontOfTheRingDrawsACardEveryTime()
    {
        using var program = StartAGame(out var window);
        for (var draw = 0; draw < 6; draw++)
        {
            Xdotool.Click(window, FrontOfTheRing);
            Thread.Sleep(1300);
            Xdotool.Click(window, DrawnCard);
            Thread.Sleep(500);
        }

        var output = Close(program, window);
        Assert.Contains("label: Deck Count: 46 cards left", output);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>The titles written on cards: only the card in hand shows one.</summary>
    private static List<string> Titles(string output) =>
        [.. output.Split('\n').Where(static l => l.StartsWith("label: TitleText: ", StringComparison.Ordinal) && l.Length > 18)];

    private static string Close(DesktopProcess program, string window)
    {
        WindowCloser.CloseAnyway(window, program);
        var (exit, output, errors) = program.WaitForExit();
        Assert.True(exit == 0, errors);
        return output;
    }

    private DesktopProcess StartAGame(out string window) => TableWindow.Start(folder, "1280x720", out window, "--mute");
}
