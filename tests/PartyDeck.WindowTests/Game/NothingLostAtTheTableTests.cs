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

    private const string Roster = """{"Game Mode": 0, "Number Of Players": 2, "Player 1": "Ann", "Player 2": "Bob"}""";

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
            Click(window, FrontOfTheRing);
            Thread.Sleep(1300);
            Click(window, DrawnCard);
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

    private DesktopProcess StartAGame(out string window)
    {
        DesktopProcess.RequireDisplay();
        var prefs = Path.Combine(folder, "preferences.json");
        File.WriteAllText(prefs, Roster);
        var program = DesktopProcess.Start(
            ["--scene", "Android Game Scene", "--prefs", prefs, "--seed", "5", "--size", "1280x720", "--mute", "--print-labels", "--frames", "20000"]);
        try
        {
            window = Xdotool.WindowOf(program.Id);
            Thread.Sleep(1500);
            Xdotool.Run("mousemove", "--window", window, "20", "300");
            Xdotool.Run("key", "--window", window, "Return");
            Thread.Sleep(1500);
            return program;
        }
        catch
        {
            program.Dispose();
            throw;
        }
    }

    /// <summary>A click as a finger makes it: move, press, a short hold, release.</summary>
    private static void Click(string window, (int X, int Y) at)
    {
        Xdotool.Run("mousemove", "--window", window, $"{at.X}", $"{at.Y}");
        Thread.Sleep(80);
        Xdotool.Run("mousedown", "1");
        Thread.Sleep(60);
        Xdotool.Run("mouseup", "1");
    }
}
