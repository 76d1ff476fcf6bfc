using PartyDeck.Tests.Support;

namespace PartyDeck.WindowTests.Preferences;

/// <summary>
/// The real program given a preferences path or a screenshot path where no file of its own can be: a folder of
/// the user's, a named pipe, a socket, a device, a link to a pipe, names and paths too long for the file
/// system, a full disk. Each time it reaches its first frame, says in one line what is there, exits normally (a
/// screenshot not saved fails the run, with status 1) and leaves everything in the folder exactly as it was (type,
/// inode, size, modification time).
/// </summary>
public sealed class NotAFileTests : WindowTest
{
    public NotAFileTests(DisplayFixture display)
        : base(display)
    {
    }

    private static readonly string[] Quick = ["--size", "320x240", "--frames", "3", "--stats"];

    /// <summary>Each place: how to make it in a fresh folder (giving the path to name), and what the line says of it.</summary>
    private static readonly Dictionary<string, (Func<TempFolder, string> Make, string Says)> PreferencePlaces = new()
    {
        ["a folder with files"] = (f => Made(f.Prefs, OddEntry.Folder), "is a folder, not a file"),
        ["a named pipe"] = (f => Made(f.Prefs, OddEntry.NamedPipe), "is a named pipe (FIFO), not a file"),
        ["a socket"] = (f => Made(f.Prefs, OddEntry.Socket), "is a socket, not a file"),
        ["a device node"] = (f => Made(f.Prefs, OddEntry.Device), "is a device, not a file"),
        ["a link to a named pipe"] = (f => LinkTo(f, OddEntry.NamedPipe), "is a symbolic link to a named pipe (FIFO), not to a file"),
        ["a 300-character name"] = (f => f.Combine(new string('n', 300)), "cannot be used because a name in its path is 300 bytes long"),
        ["a 100,000-character path"] = (f => f.Combine(string.Join('/', Enumerable.Repeat(new string('p', 99), 1000))), "cannot be used because its path is 100,"),
    };

    private static readonly Dictionary<string, (Func<TempFolder, string> Make, string Says)> ScreenshotPlaces = new()
    {
        ["in /proc"] = (_ => "/proc/partydeck-screenshot.png", "the folder /proc does not allow files to be made in it"),
        ["a folder named x.png"] = (f => Made(f.Combine("x.png"), OddEntry.Folder), "it is a folder, not a file"),
        ["a named pipe named x.png"] = (f => Made(f.Combine("x.png"), OddEntry.NamedPipe), "it is a named pipe (FIFO), not a file"),
        ["a 300-character name"] = (f => f.Combine(new string('s', 296) + ".png"), "a name in its path is 300 bytes long"),
    };

    public static TheoryData<string> PreferenceCases => [.. PreferencePlaces.Keys.Where(static name => name != "a device node")];

    public static TheoryData<string> ScreenshotCases => [.. ScreenshotPlaces.Keys];

    [WindowTheory]
    [MemberData(nameof(PreferenceCases))]
    [DeviceNodeData("a device node")]
    public void APreferencesPathThatHoldsNoFileIsLeftAsItIsWhileTheGamePlaysFromMemory(string place)
    {
        using var folder = new TempFolder();
        var (make, says) = PreferencePlaces[place];
        var path = make(folder);

        var line = RunAndTouchNothing(folder, ["--prefs", path, "--print-labels", .. Quick], out var output);
        Assert.StartsWith("The preferences path ", line, StringComparison.Ordinal);
        Assert.Contains(says, line, StringComparison.Ordinal);
        Assert.EndsWith("keeps this evening's settings in memory only.", line, StringComparison.Ordinal);
        Assert.Contains($"label: Preference Message: {line}\n", output, StringComparison.Ordinal);
    }

    [WindowTheory]
    [MemberData(nameof(ScreenshotCases))]
    public void AScreenshotThatCannotBeWrittenSaysWhyAndTouchesNothing(string place)
    {
        using var folder = new TempFolder();
        using var prefs = new TempFolder();
        var (make, says) = ScreenshotPlaces[place];
        var path = make(folder);

        var line = RunAndTouchNothing(folder, ["--prefs", prefs.Prefs, "--screenshot", path, .. Quick], out _, exitStatus: 1);
        Assert.StartsWith("The screenshot could not be written to ", line, StringComparison.Ordinal);
        Assert.Contains($" because {says}", line, StringComparison.Ordinal);
        Assert.EndsWith(".", line, StringComparison.Ordinal);
    }

    /// <summary>A full disk used to take a 0-byte picture and exit 0: now nothing is left, and the run fails.</summary>
    [SmallDiskFact]
    public void AScreenshotOntoAFullDiskSaysSoLeavesNoFileAndFailsTheRun()
    {
        using var disk = new SmallDisk();
        using var prefs = new TempFolder();
        Fill(disk.Folder.Combine("filler"));
        var filled = new FileInfo(disk.Folder.Combine("filler")).Length;

        DesktopProcess.RequireDisplay();
        var (failed, output, said) = DesktopProcess.Run(["--prefs", prefs.Prefs, "--screenshot", disk.Folder.Combine("shot.png"), .. Quick]);
        Assert.True(failed == 1, $"exit {failed}: {said}");
        Assert.Contains("first frame shown after ", output, StringComparison.Ordinal);
        Assert.Equal($"The screenshot could not be written to {disk.Folder.Combine("shot.png")} because the disk is full.\n", said);
        Assert.Equal(["filler"], disk.Folder.Names());
        Assert.Equal(filled, new FileInfo(disk.Folder.Combine("filler")).Length);

        File.Delete(disk.Folder.Combine("filler"));
        var (exit, _, errors) = DesktopProcess.Run(["--prefs", prefs.Prefs, "--screenshot", disk.Folder.Combine("shot.png"), .. Quick]);
        Assert.True(exit == 0, errors);
        Assert.Equal(["shot.png"], disk.Folder.Names());
        Assert.True(new FileInfo(disk.Folder.Combine("shot.png")).Length > 0);
    }

    [WindowFact]
    public void ANamedPipePutInTheFilesPlaceDuringPlayIsLeftAsItIsAndHoldsNothingUp()
    {
        DesktopProcess.RequireDisplay();
        using var folder = new TempFolder();
        using var program = DesktopProcess.Start(["--prefs", folder.Prefs, "--print-labels", "--size", "640x480", "--frames", "100000", "--stats"]);
        var window = Xdotool.WindowOf(program.Id);
        program.WaitForLine("first frame shown");

        // The start saves what the launch wrote; once that file is there, a pipe takes its place.
        Poll.Until(() => File.Exists(folder.Prefs), "the start's save to reach the file");

        File.Delete(folder.Prefs);
        OddEntry.NamedPipe(folder.Prefs);
        var before = OddEntry.Snapshot(folder.Path);

        // Confirming the notice writes a preference, which the game then tries to save into the pipe.
        Xdotool.Run("mousemove", "--window", window, "20", "20");
        Xdotool.Run("key", "Return");
        Thread.Sleep(1500);
        WindowCloser.Close(window);
        var (exit, output, errors) = program.WaitForExit(TimeSpan.FromSeconds(30));

        Assert.True(exit == 0, $"exit {exit}: {errors}");
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal($"Preferences cannot be saved to {folder.Prefs} because it is a named pipe (FIFO), not a file, so changes last only until the game is closed.", line);
        Assert.Contains($"label: Preference Message: {line}\n", output, StringComparison.Ordinal);
        Assert.Equal(before, OddEntry.Snapshot(folder.Path));
    }

    /// <summary>Runs the program to its end: it must show a frame, end normally and say exactly one line, which is returned.</summary>
    private static string RunAndTouchNothing(TempFolder folder, string[] arguments, out string output, int exitStatus = 0)
    {
        DesktopProcess.RequireDisplay();
        var before = OddEntry.Snapshot(folder.Path);
        (var exit, output, var errors) = DesktopProcess.Run(arguments);

        Assert.True(exit == exitStatus, $"exit {exit}: {errors}");
        Assert.Contains("first frame shown after ", output, StringComparison.Ordinal);
        Assert.Equal(before, OddEntry.Snapshot(folder.Path));
        return Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>Writes into path until the disk has no room left.</summary>
    private static void Fill(string path)
    {
        using var stream = File.Create(path);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                stream.Write(block);
                stream.Flush();
            }
        }
        catch (IOException)
        {
            // Full.
        }
    }

    private static string Made(string path, Action<string> make)
    {
        make(path);
        return path;
    }

    private static string LinkTo(TempFolder folder, Action<string> make)
    {
        make(folder.Combine("elsewhere"));
        File.CreateSymbolicLink(folder.Prefs, "elsewhere");
        return folder.Prefs;
    }
}
