using System.Globalization;
using System.Numerics;
using System.Text.Json;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Record;
using PartyDeck.Scenes.Game;
using PartyDeck.State;
using PartyDeck.Tests.Support;
using Xunit.Abstractions;

namespace PartyDeck.WindowTests.Host;

/// <summary>
/// The real program from a 320x240 window to 4K, and resized while it runs: the menu and a game with a card
/// drawn, hostile names on the player panel, the card's rule big enough to read. Each window gets an X server
/// of its own, so the five sizes run at once and the 4K window fits its screen whatever the shared display is.
/// </summary>
public sealed class WindowSizeTests(ITestOutputHelper output, DisplayFixture display) : WindowTest(display), IDisposable
{
    /// <summary>
    /// After the game has kept its first card, the time it is given to fly up and stand before the camera: the
    /// flight runs on the real clock down to four frames a second, which even a 4K window among the rest of the
    /// suite keeps.
    /// </summary>
    private static readonly TimeSpan Arrival = TimeSpan.FromSeconds(4);

    private static readonly (int Width, int Height)[] Sizes = [(320, 240), (1024, 600), (720, 1280), (1920, 1080), (3840, 2160)];

    private static readonly string[] Roster =
    [
        new string('W', HostileNames.FieldLength), HostileNames.Mugs, "\u05E9\u05DC\u05D5\u05DD \u0645\u0631\u062D\u0628\u0627",
        HostileNames.Zalgo[..HostileNames.FieldLength], "+ Add Player", "Zoe\u0308", "Player 7", "Player 8",
    ];

    /// <summary>Left and right of the table's centre, where a card held up before the camera covers none of them.</summary>
    private static readonly float[] RingAngles = [200f, 340f, 160f, 20f];

    private readonly string folder = Directory.CreateTempSubdirectory("partydeck-sizes-").FullName;

    [WindowFact]
    public void AtEverySizeTheMenuAndADrawnCardShowAndTheRuleReads()
    {
        var problems = Task.WhenAll(Sizes.Select(size => Task.Run(() => Check(size.Width, size.Height)))).GetAwaiter().GetResult();

        Assert.True(problems.All(static p => p.Count == 0), string.Join("\n", problems.SelectMany(static p => p)));
    }

    [WindowFact]
    public void ResizingAGameSeveralTimesWhileItRunsCrashesNothingAndTheRuleStillReads()
    {
        // The class's own 1920x1080 display. The game runs until its window is closed, so a loaded machine that
        // takes its time over the resizes still ends on the last size, with its last frame saved.
        var display = Display;
        var (shot, prefs) = (Path.Combine(folder, "resized.png"), WriteRoster("resized"));
        using var program = StartGame(display, 1024, 600, shot, prefs, frames: 100_000);
        var window = display.WindowOf(program.Id) ?? throw new InvalidOperationException($"It ended before it showed a window: {program.WaitForExit()}");
        StartPlaying(display, window, program);

        (int Width, int Height)[] sizes = [(320, 240), (3840, 2160), (720, 1280), (1, 1), (200, 3000), (1920, 1080), (1024, 600)];
        var tap = 0;
        foreach (var (width, height) in sizes)
        {
            display.Xdotool("windowsize", window, width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture));
            Thread.Sleep(250);
            if (width >= 320)
            {
                TapTheRing(display, window, width, height, tap++);
            }
        }

        Poll.Until(() => display.Xdotool("getwindowgeometry", window).Contains("Geometry: 1024x600", StringComparison.Ordinal), "the window to become 1024x600");
        TapFor(display, window, 1024, 600, TimeSpan.FromSeconds(3));
        WindowCloser.CloseAnyway(window, program);
        var (exit, printed, errors) = program.WaitForExit();

        Assert.True(exit == 0, errors);
        Assert.Equal("", errors.Trim());
        var problems = new List<string>();
        CheckRule("resized to 1024x600", Screenshot.Load(shot), (1024, 600), printed, problems);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>PARTYDECK_KEEP_SCREENSHOTS=1 keeps the screenshots for a look; the folder is printed.</summary>
    public void Dispose()
    {
        if (Environment.GetEnvironmentVariable("PARTYDECK_KEEP_SCREENSHOTS") == "1")
        {
            output.WriteLine($"Screenshots kept in {folder}");
        }
        else
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private List<string> Check(int width, int height)
    {
        var size = $"{width}x{height}";
        var problems = new List<string>();
        try
        {
            using var display = new PrivateDisplay(width, height);
            var menuShot = Path.Combine(folder, $"menu-{size}.png");
            var (exit, _, errors) = DesktopProcess.Run(
                ["--size", size, "--frames", "8", "--prefs", Path.Combine(folder, $"menu-{size}.json"), "--screenshot", menuShot], display.Environment);
            if (exit != 0 || errors.Trim().Length > 0)
            {
                problems.Add($"{size} menu: exit {exit}, {errors.Trim()}");
            }
            else
            {
                CheckShot($"{size} menu", Screenshot.Load(menuShot), (width, height), problems);
            }

            var (shot, prefs) = (Path.Combine(folder, $"game-{size}.png"), WriteRoster(size));
            // The game runs until the card it drew has arrived and its window is closed, however late a loaded
            // machine delivers the keys and taps; the last frame is saved as the window closes.
            using var program = StartGame(display, width, height, shot, prefs, frames: 100_000);
            if (display.WindowOf(program.Id) is not { } window)
            {
                problems.Add($"{size} game: it ended before it showed a window: {program.WaitForExit()}");
                return problems;
            }

            StartPlaying(display, window, program);
            TapUntilACardIsDrawn(display, window, program, width, height, SavedGames.Beside(prefs));
            Thread.Sleep(Arrival);
            WindowCloser.CloseAnyway(window, program, display.Name);
            var (gameExit, printed, gameErrors) = program.WaitForExit();
            if (gameExit != 0 || gameErrors.Trim().Length > 0)
            {
                problems.Add($"{size} game: exit {gameExit}, {gameErrors.Trim()}");
                return problems;
            }

            CheckRule($"{size} game", Screenshot.Load(shot), (width, height), printed, problems);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            problems.Add($"{size}: {e}");
        }

        return problems;
    }

    private void CheckRule(string what, Screenshot shot, (int Width, int Height) size, string printed, List<string> problems)
    {
        CheckShot(what, shot, size, problems);
        var body = printed.Split('\n').Select(static l => l.Split("label: BodyText: ", 2)).FirstOrDefault(static p => p.Length == 2 && p[1].Length > 0)?[1];
        if (body == null)
        {
            problems.Add($"{what}: no card was drawn.");
            return;
        }

        var rule = RuleOnScreen.Measure(shot, body.Replace("\\n", "\n", StringComparison.Ordinal));
        output.WriteLine($"{what}: {rule.Lines} lines of rule, {rule.LineStep:0.0} px apart, ink {rule.InkHeight} px high in a {rule.BoxMax.Y - rule.BoxMin.Y:0} px box");

        // All of the rule is drawn at the layout's size: its ink spans every line but the last one's descent.
        if (rule.InkHeight < (rule.Lines - 0.6f) * rule.LineStep || rule.InkHeight > (rule.Lines + 0.2f) * rule.LineStep)
        {
            problems.Add($"{what}: the rule's ink is {rule.InkHeight} px high, not about {rule.Lines} lines of {rule.LineStep:0.0} px.");
        }

        if (rule.LineStep < RuleOnScreen.ReadableLineStep)
        {
            problems.Add($"{what}: the rule's lines are {rule.LineStep:0.0} px apart, too small to read.");
        }
    }

    private static void CheckShot(string what, Screenshot shot, (int Width, int Height) size, List<string> problems)
    {
        if ((shot.Width, shot.Height) != size)
        {
            problems.Add($"{what}: the screenshot is {shot.Width}x{shot.Height}.");
        }
        else if (shot.DistinctColours() < 200)
        {
            problems.Add($"{what}: the screenshot is nearly blank ({shot.DistinctColours()} colours).");
        }
    }

    private static DesktopProcess StartGame(PrivateDisplay display, int width, int height, string shot, string prefs, int frames) =>
        DesktopProcess.Start(
            ["--scene", SceneNames.AndroidGameScene, "--seed", "3", "--size", $"{width}x{height}", "--frames", frames.ToString(CultureInfo.InvariantCulture),
                "--prefs", prefs, "--screenshot", shot, "--print-labels", "--stats"],
            display.Environment);

    private string WriteRoster(string name)
    {
        var prefs = Path.Combine(folder, $"game-{name}.json");
        var values = new Dictionary<string, object> { [PreferenceKeys.NumberOfPlayers] = Roster.Length, [PreferenceKeys.GameMode] = (int)GameMode.Classic };
        for (var i = 0; i < Roster.Length; i++)
        {
            values[PreferenceKeys.Players[i]] = Roster[i];
        }

        File.WriteAllText(prefs, JsonSerializer.Serialize(values));
        return prefs;
    }

    /// <summary>Once the first frame is up, Enter starts the game.</summary>
    private static void StartPlaying(PrivateDisplay display, string window, DesktopProcess program)
    {
        program.WaitForLine("first frame shown");
        display.Xdotool("mousemove", "--window", window, "1", "1");
        display.Xdotool("key", "Return");
    }

    /// <summary>
    /// Taps the ring round the table until the game keeps its first card in the saved game beside the
    /// preferences: taps in the cooldown are dropped and the first after it draws a card. A drawn card flies up
    /// from where it was tapped, so the taps go round four places, none of them under the card in hand.
    /// </summary>
    private static void TapUntilACardIsDrawn(PrivateDisplay display, string window, DesktopProcess program, int width, int height, string kept)
    {
        // A 4K window among the rest of the suite may draw only a few frames a second: wait for it well past
        // the minute the process helper allows, but not for ever.
        var deadline = DateTime.UtcNow.AddMinutes(3);
        for (var tap = 0; !ACardIsKept(kept); tap++)
        {
            Assert.True(DateTime.UtcNow < deadline, $"The game on {width}x{height} drew no card in 3 minutes.");
            Assert.True(!program.HasExited && TapTheRing(display, window, width, height, tap), $"The game on {width}x{height} ended before it drew a card.");
            Thread.Sleep(150);
        }
    }

    private static bool ACardIsKept(string kept) =>
        StoredJson.Read(kept) is { ValueKind: JsonValueKind.Object } game && game.TryGetProperty(SavedGameKeys.Draw(0, SavedGameKeys.Body), out _);

    /// <summary>Taps round the ring for a while, as <see cref="TapUntilACardIsDrawn"/> does, and leaves the program running.</summary>
    private static void TapFor(PrivateDisplay display, string window, int width, int height, TimeSpan time)
    {
        var end = DateTime.UtcNow + time;
        for (var tap = 0; DateTime.UtcNow < end; tap++)
        {
            Assert.True(TapTheRing(display, window, width, height, tap), "The window went away while it was tapped.");
            Thread.Sleep(150);
        }
    }

    private static bool TapTheRing(PrivateDisplay display, string window, int width, int height, int tap)
    {
        var point = RingPoint(width, height, RingAngles[tap % RingAngles.Length]);
        return display.TryTap(window, (int)point.X, (int)point.Y);
    }

    /// <summary>
    /// A point of the ring of cards (0.225 from the centre), on this window, at an angle from +x towards +z, as
    /// the game frames the table for the window's shape.
    /// </summary>
    private static Vector2 RingPoint(int width, int height, float degrees)
    {
        var camera = TableSet.AddCamera(new Scene("Ring Probe"), Rgba.Black).GetComponent<Camera>()!;
        var (place, tip) = TableFraming.For(width, height);
        camera.Owner.Position = place;
        var angle = degrees * MathF.PI / 180f;
        var onRing = Vector3.Transform(new Vector3(0.225f * MathF.Cos(angle), TableSet.FeltTop, 0.225f * MathF.Sin(angle)), tip);
        return camera.WorldToScreenPoint(onRing, width, height)!.Value;
    }
}
