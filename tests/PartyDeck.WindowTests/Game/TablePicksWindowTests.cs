using System.Text.Json.Nodes;
using PartyDeck.Tests.Support;

namespace PartyDeck.WindowTests.Game;

/// <summary>
/// In a real window, as a player would: the card drawn gives a mate, its row "At the table" offers "Pick a mate",
/// two clicks pick Bob, and the row then reads "Ann &amp; Bob", with the mate kept in the saved game. The card stays
/// up and the count unchanged: picking played no card.
/// </summary>
public sealed class TablePicksWindowTests : WindowTest, IDisposable
{
    public TablePicksWindowTests(DisplayFixture display)
        : base(display)
    {
    }

    // Classic, seed 34: the card at the near side of the ring is the 8 of spades, Mate.
    private const string Roster = """{"Game Mode": 0, "Number Of Players": 3, "Player 1": "Ann", "Player 2": "Bob", "Player 3": "Cleo"}""";

    // In a 1280x720 window: the near side of the ring, the row's "Pick a mate", and Bob in the list under it.
    private static readonly (int X, int Y) NearSideOfTheRing = (640, 600);
    private static readonly (int X, int Y) PickAMate = (76, 218);
    private static readonly (int X, int Y) Bob = (140, 279);

    private readonly string folder = Directory.CreateTempSubdirectory("partydeck-picks-").FullName;

    private string KeptFile => Path.Combine(folder, "preferences.game.json");

    [WindowFact]
    public void TwoClicksPickAMateAndTheRowNamesBoth()
    {
        DesktopProcess.RequireDisplay();
        var prefs = Path.Combine(folder, "preferences.json");
        File.WriteAllText(prefs, Roster);
        using var program = DesktopProcess.Start(
            ["--scene", "Android Game Scene", "--prefs", prefs, "--seed", "34", "--size", "1280x720", "--mute", "--print-labels", "--stats",
                "--frames", "20000"]);
        var window = Xdotool.WindowOf(program.Id);
        program.WaitForLine("first frame shown");
        Xdotool.Run("mousemove", "--window", window, "20", "300");
        Xdotool.Run("key", "Return");

        // The start dialog's gate cools, and a loaded machine is slow: click until the card is drawn.
        Until(() => Kept("Draw 01 Title") == "Mate", () => Click(window, NearSideOfTheRing), "the Mate card to be drawn");

        // A click lost on the way would leave the list shut (or shut it again): the pair is clicked until the mate is kept.
        Until(() => Kept("Draw 01 Mate") == "1", () =>
        {
            Click(window, PickAMate);
            Thread.Sleep(400);
            Click(window, Bob);
        }, "Bob to be kept as Ann's mate");

        WindowCloser.CloseAnyway(window, program);
        var (exit, output, errors) = program.WaitForExit();
        Assert.True(exit == 0, errors);
        Assert.Contains("label: Rule: Mate\nlabel: Who: Ann & Bob\n", output);
        Assert.Contains("label: Deck Count: 52 cards left", output);
        Assert.Equal("0", Kept("Draw 01 Discarded"));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A value of the kept game, as its text, or null while the file or the key is not there yet.</summary>
    private string? Kept(string key)
    {
        try
        {
            return JsonNode.Parse(File.ReadAllText(KeptFile))?[key]?.ToJsonString().Trim('"');
        }
        catch (Exception e) when (e is IOException or System.Text.Json.JsonException)
        {
            return null;
        }
    }

    private static void Until(Func<bool> done, Action attempt, string what)
    {
        for (var tries = 0; tries < 6; tries++)
        {
            attempt();
            var deadline = DateTime.UtcNow.AddSeconds(2);
            while (DateTime.UtcNow < deadline)
            {
                if (done())
                {
                    return;
                }

                Thread.Sleep(50);
            }
        }

        Assert.Fail($"waited in vain for {what}");
    }

    private static void Click(string window, (int X, int Y) at)
    {
        Xdotool.Run("mousemove", "--window", window, $"{at.X}", $"{at.Y}");
        Thread.Sleep(80);
        Xdotool.Run("mousedown", "1");
        Thread.Sleep(60);
        Xdotool.Run("mouseup", "1");
    }
}
