using System.Text.Json.Nodes;
using PartyDeck.Tests.Support;

namespace PartyDeck.WindowTests.Game;

/// <summary>
/// The real program killed mid-game (kill -9: nothing of its own runs) is continued at the next start from the
/// menu, with the same turn, the same card up and the same count, "At the table" naming the Thumb Master and
/// the last card's title opening every card drawn; closing its window then asks first and keeps the game.
/// </summary>
public sealed class KeptGameWindowTests : WindowTest, IDisposable
{
    public KeptGameWindowTests(DisplayFixture display)
        : base(display)
    {
    }

    // Let's Party, seed 11: the second card drawn at the near side of the ring is the Thumb Master, Bob's.
    private const string Roster = """{"Game Mode": 2, "Number Of Players": 3, "Player 1": "Ann", "Player 2": "Bob", "Player 3": "Cleo"}""";

    // In a 1280x720 window: a card of the ring's near side, the drawn card before the camera, the notice's
    // "I understand", the player screen's "Continue the game" and, at the table, the last card's title.
    private static readonly (int X, int Y) NearSideOfTheRing = (640, 600);
    private static readonly (int X, int Y) DrawnCard = (640, 360);
    private static readonly (int X, int Y) ContinueButton = (520, 668);
    private static readonly (int X, int Y) NoticeButton = (640, 636);
    private static readonly (int X, int Y) LastCard = (1110, 122);

    private readonly string folder = Directory.CreateTempSubdirectory("partydeck-kept-").FullName;

    private string Prefs => Path.Combine(folder, "preferences.json");

    private string Kept => Path.Combine(folder, "preferences.game.json");

    [WindowFact]
    public void AGameKilledMidwayIsContinuedFromTheMenuAndClosingItsWindowAsksAndKeepsIt()
    {
        DesktopProcess.RequireDisplay();
        File.WriteAllText(Prefs, Roster);
        using (var first = Launch("--scene", "Android Game Scene", "--seed", "11"))
        {
            var window = Xdotool.WindowOf(first.Id);
            first.WaitForLine("first frame shown");
            Key(window, "Return");

            // Two cards drawn and discarded, a third drawn and left up: Cleo's card, and her turn.
            for (var card = 1; card <= 3; card++)
            {
                TakeUntilKept(window, NearSideOfTheRing, card, discarded: false);
                if (card < 3)
                {
                    TakeUntilKept(window, DrawnCard, card, discarded: true);
                }
            }

            first.Kill();
        }

        var kept = JsonNode.Parse(File.ReadAllText(Kept))!;
        var up = (string)kept["Draw 03 Title"]!;
        using var second = Launch("--print-labels");
        var menu = Xdotool.WindowOf(second.Id);
        second.WaitForLine("first frame shown");
        Key(menu, "Return");
        Thread.Sleep(800);

        // The game dealt out again keeps itself once more: the file is written anew when its history is back.
        var keptAt = File.GetLastWriteTimeUtc(Kept);
        for (var attempt = 0; attempt < 10 && File.GetLastWriteTimeUtc(Kept) == keptAt; attempt++)
        {
            // A loaded machine may take the first key late: the notice's button is clicked (over the player screen's
            // empty foot once the notice is gone), then Continue again.
            Xdotool.Click(menu, NoticeButton);
            Thread.Sleep(500);
            Xdotool.Click(menu, ContinueButton);
            Poll.Within(() => File.GetLastWriteTimeUtc(Kept) != keptAt, TimeSpan.FromSeconds(3));
        }

        Assert.True(File.GetLastWriteTimeUtc(Kept) != keptAt, "the game was never continued from the menu");
        Thread.Sleep(500);
        Key(menu, "Return");
        Thread.Sleep(2000);
        Xdotool.Click(menu, LastCard);
        Thread.Sleep(800);

        // The first request asks "Leave this game?" and the window stays; the second is the answer.
        WindowCloser.Close(menu);
        Thread.Sleep(1500);
        Assert.False(second.HasExited, "the window closed without asking");
        WindowCloser.Close(menu);
        var (exit, output, errors) = second.WaitForExit();

        Assert.True(exit == 0, errors);
        Assert.Contains("label: Choosing Player: Cleo\n", output);
        Assert.Contains("label: Up Next Player: Ann\n", output);
        Assert.Contains($"label: TitleText: {up}\n", output);
        Assert.Contains("label: Deck Count: 50 cards left  \u00b7  ", output);
        Assert.Contains("label: Rule: Thumb Master\nlabel: Who: Bob\n", output);
        Assert.Contains("label: Rules Heading: Cards drawn\n", output);
        Assert.Contains("label: Rule Title: Thumb Master\nlabel: Rule Body: ", output);
        Assert.Contains($"label: Rule Title: {up}  (in hand)\n", output);
        Assert.Equal(3, (int)JsonNode.Parse(File.ReadAllText(Kept))!["Cards Drawn"]!);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private DesktopProcess Launch(params string[] options) =>
        DesktopProcess.Start(["--prefs", Prefs, "--size", "1280x720", "--mute", "--stats", "--frames", "20000", .. options]);

    /// <summary>Clicks until the kept file shows the card drawn (or discarded): the tap gate cools, and a slow machine is slow.</summary>
    private void TakeUntilKept(string window, (int X, int Y) at, int card, bool discarded)
    {
        for (var attempt = 0; attempt < 6; attempt++)
        {
            Xdotool.Click(window, at);
            if (Poll.Within(() => Shows(card, discarded), TimeSpan.FromSeconds(2)))
            {
                // The card stands before the camera a while before it can be discarded.
                Thread.Sleep(900);
                return;
            }
        }

        Assert.Fail($"card {card} was never {(discarded ? "discarded" : "drawn")}");
    }

    private bool Shows(int card, bool discarded) =>
        StoredJson.Read(Kept) is { ValueKind: System.Text.Json.JsonValueKind.Object } kept
        && kept.TryGetProperty($"Draw {card:00} Discarded", out var flag) && flag.GetInt32() == (discarded ? 1 : 0);

    private static void Key(string window, string key)
    {
        Xdotool.Run("mousemove", "--window", window, "20", "300");
        Xdotool.Run("key", key);
    }
}
