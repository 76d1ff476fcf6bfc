using System.Diagnostics;
using PartyDeck.Tests.Support;
using Raylib_cs;

namespace PartyDeck.WindowTests.Game;

/// <summary>
/// The drink edition's game scene in a real window with real key and mouse events: start, draw a card,
/// see its rule on screen, discard it, see the turn pass.
/// </summary>
public sealed class PlayInAWindowTests : WindowTest, IDisposable
{
    public PlayInAWindowTests(DisplayFixture display)
        : base(display)
    {
    }

    // Where things stand in a 1280x720 window: a card of the ring's near side, the drawn card before the
    // camera with its title and body boxes, and the name of the player choosing.
    private static readonly (int X, int Y) NearSideOfTheRing = (640, 600);
    private static readonly (int X, int Y) DrawnCard = (640, 360);
    private static readonly WindowRegion Body = new(480, 250, 320, 220);
    private static readonly WindowRegion Title = new(540, 115, 200, 100);
    private static readonly WindowRegion ChoosingName = new(34, 46, 200, 40);

    private readonly string folder = Directory.CreateTempSubdirectory("partydeck-game-").FullName;

    [WindowFact]
    public void ADrawnCardShowsItsRuleOnScreenAndDiscardingItPassesTheTurn()
    {
        using var program = StartAGame("1280x720", out var window);

        // The tap gate cools for 50 frames after the dialog closes; on a slow machine that takes a while, so
        // each click is tried again until the picture shows it took.
        var before = Capture(window, "before");
        var drawn = ClickUntil(window, NearSideOfTheRing, "drawn", static p => Body.Share(p, White) > 0.5);
        var after = ClickUntil(window, DrawnCard, "after", static p => Body.Share(p, White) < 0.15);
        Xdotool.Click(window, NearSideOfTheRing);
        Thread.Sleep(1500);
        WindowCloser.CloseAnyway(window, program);
        var (exit, output, errors) = program.WaitForExit();

        Assert.True(exit == 0, errors);
        Assert.True(Body.Share(before, White) < 0.15, "no card face in the middle before the draw");
        Assert.InRange(Body.Share(drawn, Ink), 0.02, 0.4);
        Assert.True(Title.Share(drawn, White) > 0.5 && Title.Share(drawn, Red) > 0.01, "the rule's title stands in red at the top of the card");
        Assert.True(ChoosingName.Difference(before, after) > 6, "the choosing label shows another name");
        Assert.Contains("label: Choosing Player: Bob\n", output);
        Assert.Contains("label: Up Next Player: Ann\n", output);
        Assert.Contains(output.Split('\n'), static l => l.StartsWith("label: TitleText: ", StringComparison.Ordinal) && l.Length > 20);
    }

    /// <summary>
    /// At 800x600 the hint at the foot of the screen lies over the nearest cards of the ring; a click on the
    /// hint where a card lies behind it draws that card.
    /// </summary>
    [WindowFact]
    public void AClickOnACardBehindTheHintDrawsIt()
    {
        using var program = StartAGame("800x600", out var window);

        // The front card of the ring, under the hint's upper half; the middle of the screen, where a drawn card stands.
        var behindTheHint = (X: 400, Y: 566);
        var hint = new WindowRegion(behindTheHint.X - 30, behindTheHint.Y - 3, 60, 6);
        var face = new WindowRegion(260, 190, 280, 50);
        var before = Capture(window, "hint-before");
        var drawn = ClickUntil(window, behindTheHint, "hint-drawn", p => face.Share(p, White) > 0.5);
        WindowCloser.CloseAnyway(window, program);
        var (exit, output, errors) = program.WaitForExit();

        Assert.True(exit == 0, errors);
        Assert.True(hint.Share(before, Dark) > 0.9, "the point clicked lies on the hint");
        Assert.True(face.Share(before, White) < 0.15, "no card face in the middle before the click");
        Assert.True(face.Share(drawn, White) > 0.5, "the card behind the hint came up");
        Assert.Contains(output.Split('\n'), static l => l.StartsWith("label: TitleText: ", StringComparison.Ordinal) && l.Length > 20);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private DesktopProcess StartAGame(string size, out string window) => TableWindow.Start(folder, size, out window);

    private static bool Dark(Color c) => c.R < 70 && c.G < 70 && c.B < 90;

    private static bool White(Color c) => c.R > 225 && c.G > 225 && c.B > 225;

    private static bool Ink(Color c) => c.R < 110 && c.G < 110 && c.B < 110;

    private static bool Red(Color c) => c.R > 140 && c.G < 100 && c.B < 100;

    /// <summary>Clicks, waits for the flight or the discard, and looks; again, a few times, until it shows.</summary>
    private Screenshot ClickUntil(string window, (int X, int Y) at, string name, Func<Screenshot, bool> done)
    {
        for (var attempt = 0; ; attempt++)
        {
            Xdotool.Click(window, at);
            Thread.Sleep(1200);
            var picture = Capture(window, $"{name}-{attempt}");
            if (done(picture) || attempt == 4)
            {
                Assert.True(done(picture), $"the click for \"{name}\" never showed on screen");
                return picture;
            }
        }
    }

    /// <summary>The window's picture now, taken from the X server with ImageMagick's import.</summary>
    private Screenshot Capture(string window, string name) => Screenshot.OfWindow(window, Path.Combine(folder, name + ".png"));
}
