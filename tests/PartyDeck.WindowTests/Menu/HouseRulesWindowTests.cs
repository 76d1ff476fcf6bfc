/*
 * Drives the program through making, exporting, playing and importing a house rules set, and
 * checks what it prints and the files it leaves. Every path lies in one temporary folder per test,
 * and Environment points the program's home there too. Input goes through Xdotool at fixed window
 * positions, so the order of clicks and the pauses between them matter. Where a step leaves a
 * file, the test polls for it before going on; elsewhere it sleeps. The second test skips the
 * menus: it exports a set in its own process and drops the file on the window.
 */
using System.Text.Json;
using PartyDeck.Rules;
using PartyDeck.Rules.House;
using PartyDeck.State;
using PartyDeck.Tests.Support;

namespace PartyDeck.WindowTests.Menu;

/// <summary>
/// House rules in a real window, by real clicks and keys: a set made from Classic with a title of its own on every
/// rank, exported beside the preferences (the home folder here has no Documents), played until a card of it is up,
/// and the exported file imported into another evening's preferences with --import.
/// </summary>
public sealed class HouseRulesWindowTests : WindowTest, IDisposable
{
    public HouseRulesWindowTests(DisplayFixture display)
        : base(display)
    {
    }

    private readonly string folder = Directory.CreateTempSubdirectory("partydeck-house-").FullName;

    private string Prefs => Path.Combine(folder, "preferences.json");

    private string Home => Path.Combine(folder, "home");

    private string Kept => HouseSets.Beside(Prefs);

    [WindowFact]
    public void ASetMadeInTheWindowPlaysItsOwnCardAndItsExportComesBackInWithImport()
    {
        DesktopProcess.RequireDisplay();
        Directory.CreateDirectory(Home);
        // The block disposes of the first program before the second launch further down. The 6000
        // frames are an upper limit; the window is closed long before.
        using (var program = MenuWindow.StartAtThePlayers(
            ["--prefs", Prefs, "--size", "1280x720", "--mute", "--print-labels", "--stats", "--frames", "6000", "--seed", "7"], out var window, Environment()))
        {
            Xdotool.Run("type", "--delay", "40", "Ann");
            Xdotool.Run("key", "--delay", "80", "Return");

            // The way to the modes, House rules at their foot (the second of its four buttons), New set, then Classic in the picker.
            Click(window, 640, 669);
            Click(window, 548, 674);
            Click(window, 915, 674);
            Click(window, 510, 288);

            // Into the title box; each rank's title replaced, Page Down on to the next rank.
            Click(window, 495, 260);
            for (var rank = 1; rank <= 13; rank++)
            {
                // Selecting everything first makes the typed text replace the old title instead of
                // adding to it. "Next" is the X key name for Page Down.
                Xdotool.Run("key", "ctrl+a");
                Xdotool.Run("type", "--delay", "15", $"House {rank}");
                Xdotool.Run("key", "Next");
            }

            // Titles are typed in rank order, so the last one in the file shows that typing has
            // been taken in. File.Exists comes first because ReadAllText throws while there is no
            // file.
            Poll.Until(() => File.Exists(Kept) && File.ReadAllText(Kept).Contains("\"House 13\"", StringComparison.Ordinal), "the thirteenth title to be kept");
            Xdotool.Run("key", "--delay", "150", "Escape", "Escape");
            Thread.Sleep(300);
            Click(window, 786, 592);
            var exported = Path.Combine(folder, "Our Classic" + HouseShare.Extension);
            Poll.Until(() => File.Exists(exported), "the export");

            // Play; Enter starts the game; the table takes keys again fifty frames after the dialog closes.
            Click(window, 348, 592);
            // At 60 frames a second, fifty frames take about 0.83 s. A pause of 1.5 s is enough
            // down to about 33 frames a second.
            Thread.Sleep(1500);
            Xdotool.Run("key", "Return");
            Thread.Sleep(2000);
            Xdotool.Run("key", "--delay", "300", "Tab", "Return");
            Thread.Sleep(2500);
            WindowCloser.CloseAnyway(window, program);
            var (exit, output, errors) = program.WaitForExit();

            Assert.True(exit == 0, errors);
            // Any of the thirteen titles will do, so the test does not depend on which card is
            // drawn. The line end matters: without it "House 14" would match as "House 1".
            Assert.Matches(@"label: TitleText: House (1[0-3]|[1-9])\n", output);
            var stored = JsonDocument.Parse(File.ReadAllText(Prefs)).RootElement;
            // A chosen set is stored under a key of its own, while the game mode stays the one the
            // set was made from.
            Assert.Equal((int)GameMode.Classic, stored.GetProperty(PreferenceKeys.GameMode).GetInt32());
            Assert.NotEqual("", stored.GetProperty(PreferenceKeys.HouseRules).GetString());
        }

        // The test does not create the "friend" folder, so the import also has to work where the
        // preferences folder is missing.
        var other = Path.Combine(folder, "friend", "preferences.json");
        var (imported, said, complaints) = DesktopProcess.Run(
            ["--prefs", other, "--import", Path.Combine(folder, "Our Classic" + HouseShare.Extension), "--mute", "--frames", "30", "--print-labels"],
            Environment());

        Assert.True(imported == 0, complaints);
        Assert.Contains("Imported \"Our Classic\" into the drinks edition's house rules.\n", said);
        Assert.Contains("label: Preference Message: Imported \"Our Classic\" into the drinks edition's house rules.\n", said);
        var kept = File.ReadAllText(HouseSets.Beside(other));
        for (var rank = 1; rank <= 13; rank++)
        {
            // The quotes are part of the search, so "House 1" is not found inside "House 10".
            Assert.Contains($"\"House {rank}\"", kept, StringComparison.Ordinal);
        }

        // The preferences file exists but holds no house rules, so this import has to be refused
        // with a message that names the file.
        var (_, _, refused) = DesktopProcess.Run(["--prefs", other, "--import", Prefs, "--mute", "--frames", "5"], Environment());
        Assert.Contains("Nothing was imported: preferences.json is not a house rules file.\n", refused);
    }

    [WindowFact]
    public void ARulesFileDroppedOnTheWindowIsImportedAndSaidOnTheBanner()
    {
        DesktopProcess.RequireDisplay();
        // The emoji in the title has to survive the exported file, the import and the printed
        // label unchanged.
        var shared = HouseMaker.FromMode(GameMode.Cocktail, PlayEdition.Drinks, "Dropped \U0001F37B").With(3, new HouseRule("Five", "Dropped in."));
        var (file, _) = HouseShare.Export(shared, folder);
        using var program = DesktopProcess.Start(["--prefs", Prefs, "--size", "1280x720", "--mute", "--print-labels", "--stats", "--frames", "3000"], Environment());
        var window = Xdotool.WindowOf(program.Id);
        program.WaitForLine("first frame shown");

        Assert.True(FileDropper.Drop(window, file!, 640, 360, TimeSpan.FromSeconds(20)), "The window never finished the drop.");
        // Waits for the dropped rule's text to reach the kept file, since the end of the drop does
        // not show that the import is done.
        Poll.Until(() => File.Exists(Kept) && File.ReadAllText(Kept).Contains("Dropped in.", StringComparison.Ordinal), "the dropped set to be kept");
        Thread.Sleep(300);
        WindowCloser.Close(window);
        var (exit, output, errors) = program.WaitForExit();

        Assert.True(exit == 0, errors);
        Assert.Contains("label: Preference Message: Imported \"Dropped \U0001F37B\" into the drinks edition's house rules.\n", output);
        Assert.Contains("\"Set 1 Mode\": \"cocktail\"", File.ReadAllText(Kept), StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// HOME leads into the temporary folder and the two XDG variables are null, so the machine's
    /// own folders do not decide where the export lands. Inside this class the name hides
    /// System.Environment, which has to be written in full.
    /// </summary>
    private Dictionary<string, string?> Environment() => new() { ["HOME"] = Home, ["XDG_DOCUMENTS_DIR"] = null, ["XDG_CONFIG_HOME"] = null };

    /// <summary>
    /// Coordinates are pixels within the window and fit only the 1280x720 layout. The button is
    /// held for 50 ms so that press and release arrive apart, and the 400 ms afterwards let the
    /// next screen appear before another click.
    /// </summary>
    private static void Click(string window, int x, int y)
    {
        Xdotool.Run("mousemove", "--window", window, x.ToString(System.Globalization.CultureInfo.InvariantCulture),
            y.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Xdotool.Run("mousedown", "1");
        Thread.Sleep(50);
        Xdotool.Run("mouseup", "1");
        Thread.Sleep(400);
    }
}
