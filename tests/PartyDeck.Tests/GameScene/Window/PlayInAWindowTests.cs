namespace PartyDeck.Tests.GameScene.Window;

/// <summary>
/// Plays the drink edition's game scene in a real window with real mouse and key events: start, draw a card,
/// read its rule on screen, discard it, see the turn pass.
/// </summary>
[Collection("Window")]
public class PlayInAWindowTests
{
    private const string Roster = """{"Game Mode": 0, "Number Of Players": 2, "Player 1": "Ann", "Player 2": "Bob"}""";

    // Where things stand in a 1280x720 window: a card of the ring's near side, the drawn card before the
    // camera with its title and body boxes, and the name of the player choosing.
    private static readonly (int X, int Y) NearSideOfTheRing = (640, 600);
    private static readonly (int X, int Y) DrawnCard = (640, 360);
    private static readonly (int X, int Y, int W, int H) Body = (480, 250, 320, 220);
    private static readonly (int X, int Y, int W, int H) Title = (540, 115, 200, 100);
    private static readonly (int X, int Y, int W, int H) ChoosingName = (34, 46, 200, 40);

    [Fact]
    public void ADrawnCardShowsItsRuleOnScreenAndDiscardingItPassesTheTurn()
    {
        if (GameWindow.Display() == null)
        {
            return;
        }

        using var game = GameWindow.Start(Roster,
            "--scene", "Android Game Scene", "--seed", "5", "--size", "1280x720", "--frames", "900", "--print-labels");
        Thread.Sleep(1500);
        game.Key("Return");

        // The tap gate cools for 50 frames after the dialog closes; on a slow machine that takes a while, so
        // each click is tried again until the picture shows it took.
        Thread.Sleep(1500);
        var before = game.Capture("before");
        var drawn = Retry(game, NearSideOfTheRing, "drawn", static p => p.Share(Body.X, Body.Y, Body.W, Body.H, White) > 0.5);
        var after = Retry(game, DrawnCard, "after", static p => p.Share(Body.X, Body.Y, Body.W, Body.H, White) < 0.15);
        game.Click(NearSideOfTheRing.X, NearSideOfTheRing.Y);
        Thread.Sleep(1500);
        var labels = game.WaitForExit(TimeSpan.FromSeconds(120));

        Assert.True(before.Share(Body.X, Body.Y, Body.W, Body.H, White) < 0.15, "no card face in the middle before the draw");
        Assert.InRange(drawn.Share(Body.X, Body.Y, Body.W, Body.H, Ink), 0.02, 0.4);
        Assert.True(drawn.Share(Title.X, Title.Y, Title.W, Title.H, Red) > 0.01, "the rule's title in red");

        Assert.True(after.Difference(before, ChoosingName.X, ChoosingName.Y, ChoosingName.W, ChoosingName.H) > 6,
            "the choosing label shows another name");
        Assert.Contains("label: Choosing Player: Bob", labels);
        Assert.Contains("label: Up Next Player: Ann", labels);
        Assert.Contains(labels.Split('\n'), static l => l.StartsWith("label: TitleText: ", StringComparison.Ordinal) && l.Length > 20);
    }

    /// <summary>Clicks, waits for the flight or the discard, and looks; again, a few times, until it shows.</summary>
    private static Picture Retry(GameWindow game, (int X, int Y) at, string name, Func<Picture, bool> done)
    {
        for (var attempt = 0; ; attempt++)
        {
            game.Click(at.X, at.Y);
            Thread.Sleep(1200);
            var picture = game.Capture($"{name}-{attempt}");
            if (done(picture) || attempt == 4)
            {
                Assert.True(done(picture), $"the click for \"{name}\" never showed");
                return picture;
            }
        }
    }

    private static bool White(byte r, byte g, byte b) => r > 225 && g > 225 && b > 225;

    private static bool Ink(byte r, byte g, byte b) => r < 110 && g < 110 && b < 110;

    private static bool Red(byte r, byte g, byte b) => r > 140 && g < 100 && b < 100;
}
