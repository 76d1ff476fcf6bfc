/*
 * Starts the desktop program as a separate process and judges it from outside: by exit status,
 * printed output, error text, a saved screenshot and the preferences file. Tests with no input use
 * DesktopProcess.Run, which returns once the program has ended. Tests that click use
 * DesktopProcess.Start, find the window by process id, wait for the line "ready", and send input
 * through Xdotool before WaitForExit collects the result. xunit builds a new instance per test, so
 * launches within one test share a temporary folder and separate tests do not.
 */
using PartyDeck.Dev;
using PartyDeck.Tests.Support;

namespace PartyDeck.WindowTests.Host;

/// <summary>The desktop program in a real window: it opens, draws the world the right way round, hears every click and closes cleanly.</summary>
public sealed class WindowTests : WindowTest, IDisposable
{
    public WindowTests(DisplayFixture display)
        : base(display)
    {
    }

    private readonly string folder = Directory.CreateTempSubdirectory("partydeck-window-").FullName;

    private string Prefs => Path.Combine(folder, "preferences.json");

    /// <summary>
    /// The comma in "frames 5," closes the number, so a run of 50 frames would not pass. Error
    /// output has to be empty as well, because a program can complain and still exit with 0.
    /// </summary>
    [WindowFact]
    public void TheWindowOpensDrawsTheRequestedFramesAndExitsCleanly()
    {
        DesktopProcess.RequireDisplay();
        var (exit, output, errors) = DesktopProcess.Run(["--scene", DevScenes.PlaceholderMenu, "--frames", "5", "--prefs", Prefs, "--stats"]);

        Assert.True(exit == 0, errors);
        Assert.Contains("frames 5,", output);
        Assert.Equal("", errors.Trim());
    }

    [WindowFact]
    public void TheOrientationScreenshotIsNeitherBlankNorMirrored()
    {
        DesktopProcess.RequireDisplay();
        var shot = Path.Combine(folder, "orientation.png");
        var (exit, _, errors) = DesktopProcess.Run(["--scene", DevScenes.OrientationTest, "--size", "640x360", "--frames", "3", "--prefs", Prefs, "--screenshot", shot]);
        Assert.True(exit == 0, errors);

        var image = Screenshot.Load(shot);
        Assert.Equal((640, 360), (image.Width, image.Height));
        Assert.True(image.DistinctColours() > 50, "The screenshot is nearly blank.");

        // The red box stands at +x: right of centre, seen from a camera looking along +z. The blue one at −x: left.
        var red = image.Where(static c => c.R > 150 && c.G < 90 && c.B < 90);
        var blue = image.Where(static c => c.B > 150 && c.R < 90 && c.G < 120);
        // Checked before the Min and Max below, which throw on an empty list. 500 pixels is about
        // 0.2% of the 640x360 image.
        Assert.True(red.Count > 500 && blue.Count > 500, $"red {red.Count}, blue {blue.Count} pixels");
        // Min takes the leftmost red pixel, so the whole box has to lie beyond x = 320, not just
        // its middle.
        Assert.True(red.Min(static p => p.X) > image.Width / 2, "The red box is not right of centre.");
        Assert.True(blue.Max(static p => p.X) < image.Width / 2, "The blue box is not left of centre.");

        // Left-aligned text in a wide white box: its ink sits in the left part of the box, and reads from there.
        var board = image.Where(static c => c.R > 235 && c.G > 235 && c.B > 235).Where(p => p.Y > image.Height / 2).ToList();
        // The board is taken as the bounding box of the near-white pixels found above. Other white
        // areas in that half of the image would widen it and shift the limits below.
        var (left, right) = (board.Min(static p => p.X), board.Max(static p => p.X));
        var (top, bottom) = (board.Min(static p => p.Y), board.Max(static p => p.Y));
        // The strict comparisons keep only dark pixels inside the board, so dark scenery around it
        // does not count as text.
        var ink = image.Where(static c => c.R < 80 && c.G < 80 && c.B < 80).Where(p => p.X > left && p.X < right && p.Y > top && p.Y < bottom).ToList();
        Assert.True(ink.Count > 100, $"Only {ink.Count} pixels of text ink on the board.");
        var width = right - left;
        // With a board from x = 100 to 500, the ink has to start before 140 and end before 280.
        // Mirrored text would sit against the right edge and miss both limits.
        Assert.True(ink.Min(static p => p.X) < left + (width * 0.1f), "The text does not start at the left of its box.");
        Assert.True(ink.Max(static p => p.X) < left + (width * 0.45f), "Text ink reaches the right part of its box: mirrored?");

        // "L" comes first: its upright stroke is the leftmost ink, and it is as tall as the text.
        var firstColumn = ink.Where(p => p.X <= ink.Min(static q => q.X) + 2).ToList();
        // The first column is three pixels wide, from the leftmost ink to two pixels beyond. If
        // the text is 20 pixels high, ink in that column has to span more than 16.
        var textHeight = ink.Max(static p => p.Y) - ink.Min(static p => p.Y);
        Assert.True(firstColumn.Max(static p => p.Y) - firstColumn.Min(static p => p.Y) > textHeight * 0.8f, "The text does not begin with the L's stem.");
    }

    /// <summary>
    /// Calls no RequireDisplay, since the launch is expected to fail for want of one. The whole
    /// trimmed error text is compared, so a stack trace or a second line would fail the test.
    /// </summary>
    [Fact]
    public void WithoutADisplayItSaysSoInOneSentenceAndExitsWithTwo()
    {
        var (exit, _, errors) = DesktopProcess.Run(["--frames", "1", "--prefs", Prefs],
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(2, exit);
        Assert.Equal("PartyDeck needs a graphical display, but none was found: neither DISPLAY nor WAYLAND_DISPLAY is set.", errors.Trim());
    }

    [Fact]
    public void AnXDisplayThatCannotBeOpenedIsSaidAndExitsWithTwo()
    {
        var (exit, _, errors) = DesktopProcess.Run(["--frames", "1", "--prefs", Prefs], new Dictionary<string, string?> { ["DISPLAY"] = ":4093" });

        Assert.Equal(2, exit);
        Assert.Contains("the X display \":4093\" cannot be opened", errors);
    }

    /// <summary>
    /// A null value leaves the option last on the command line with nothing after it. In the last
    /// case the value of --prefs is itself an option, and the message has to name --mute, not
    /// --prefs.
    /// </summary>
    [Theory]
    [InlineData("--seed", "many", "--seed")]
    [InlineData("--size", "1280by720", "--size")]
    [InlineData("--size", "20x20", "--size")]
    [InlineData("--frames", "0", "--frames")]
    [InlineData("--edition", "beer", "--edition")]
    [InlineData("--scene", "Nowhere", "--scene")]
    [InlineData("--screenshot", "shot.bmp", "--screenshot")]
    [InlineData("--frames", null, "--frames")]
    [InlineData("--colour", "blue", "--colour")]
    [InlineData("--prefs", "--mute", "--mute is an option")]
    public void ABadOptionGetsOneLineNamingItAndExitStatusTwo(string option, string? value, string named)
    {
        string[] arguments = value == null ? [option] : [option, value];
        var (exit, output, errors) = DesktopProcess.Run(arguments);

        Assert.Equal(2, exit);
        Assert.Equal("", output);
        // Assert.Single fails on no line as well as on two, and returns the one line for the next
        // check.
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(named, line);
    }

    [WindowFact]
    public void TwentyFastClicksAreTwentyTaps()
    {
        DesktopProcess.RequireDisplay();
        // 3000 frames is only an upper limit, so a lost Escape does not leave the program running
        // for ever.
        using var program = DesktopProcess.Start(["--scene", DevScenes.TapCounter, "--size", "640x360", "--prefs", Prefs, "--frames", "3000"]);
        var window = Xdotool.WindowOf(program.Id);
        program.WaitForLine("ready");

        // Each click is a press and a release sent back to back, which usually land in one frame.
        Xdotool.Run("mousemove", "--window", window, "80", "80");
        Xdotool.Run("click", "--repeat", "20", "--delay", "30", "1");
        Xdotool.Run("key", "Escape");
        var (exit, output, errors) = program.WaitForExit();

        Assert.True(exit == 0, errors);
        Assert.Contains("taps: 20", output);
        // Finding "taps: 20" alone would not rule out a count that went on past it, as a click
        // heard twice would cause.
        Assert.DoesNotContain("taps: 21", output);
    }

    [WindowFact]
    public void ClosingTheWindowEndsTheProgramCleanlyWithThePreferencesSaved()
    {
        DesktopProcess.RequireDisplay();
        using var program = DesktopProcess.Start(["--scene", DevScenes.TapCounter, "--size", "640x360", "--prefs", Prefs, "--frames", "3000"]);
        var window = Xdotool.WindowOf(program.Id);
        program.WaitForLine("ready");
        Xdotool.Run("mousemove", "--window", window, "80", "80");
        Xdotool.Run("click", "--repeat", "3", "--delay", "60", "1");
        // Gives the third click time to be counted before the close request arrives.
        Thread.Sleep(200);
        WindowCloser.Close(window);
        var (exit, output, errors) = program.WaitForExit();

        Assert.True(exit == 0, errors);
        Assert.Contains("taps: 3", output);
        // Accepts JSON written with or without a space after the colon: "Dev Taps":3 is turned
        // into "Dev Taps": 3 before the comparison. The file is read only after the program has
        // exited.
        Assert.Contains("\"Dev Taps\": 3", File.ReadAllText(Prefs).Replace("\":3", "\": 3", StringComparison.Ordinal));
    }

    /// <summary>
    /// Compares a short run with one six times as long. By the failure message these are 10 and 60
    /// loads, one every three frames. The "held:" lines have to be identical, while memory may vary
    /// by less than 60 MB: from 150 MB, 205 passes and 215 fails.
    /// </summary>
    [WindowFact]
    public void ScenesFreeWhatTheyMadeWhenTheyGo()
    {
        DesktopProcess.RequireDisplay();
        var (few, fewOutput) = Reloads(frames: 30);
        var (many, manyOutput) = Reloads(frames: 180);

        Assert.Equal(Held(fewOutput), Held(manyOutput));
        Assert.True(many - few < 60, $"Resident memory grew from {few} MB after 10 loads to {many} MB after 60.");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Runs the reload scene to its end and reads the first "resident N MB" from the output. A
    /// missing figure fails with the whole output as the message, before int.Parse could throw on
    /// an empty group.
    /// </summary>
    private (int ResidentMegabytes, string Output) Reloads(int frames)
    {
        var (exit, output, errors) = DesktopProcess.Run(["--scene", DevScenes.ReloadLoop, "--size", "480x320", "--uncapped", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--prefs", Prefs, "--stats"]);
        Assert.True(exit == 0, errors);
        var resident = System.Text.RegularExpressions.Regex.Match(output, @"resident (\d+) MB");
        Assert.True(resident.Success, output);
        return (int.Parse(resident.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), output);
    }

    /// <summary>
    /// Single throws unless exactly one line starts with "held:", so two outputs that both lack it
    /// cannot pass as equal.
    /// </summary>
    private static string Held(string output) => output.Split('\n').Single(static l => l.StartsWith("held:", StringComparison.Ordinal)).Trim();
}
