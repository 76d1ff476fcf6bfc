/*
 * Runs the desktop program for three frames on preference files that are damaged or cannot be
 * written, and judges it by exit status, standard error, printed labels and what is left in the
 * folder. Each fact opens one private display, runs its cases on it as parallel tasks and waits
 * for them all. Check takes a damaged file and CheckReadOnly a locked one; both make their own
 * folder, so the cases share only the display. They return problems as text instead of asserting,
 * so that one failure lists all the cases that went wrong.
 */
using System.Text.Json;
using PartyDeck.State;
using PartyDeck.Tests.Support;
using static PartyDeck.Tests.Support.BrokenFile;

namespace PartyDeck.WindowTests.Preferences;

/// <summary>
/// The real program started on broken preference files: it starts, says what happened in one line on standard
/// error and in the menu's banner, keeps what it could read, and leaves the user's file beside, never deleted.
/// The cases run side by side on one display of their own.
/// </summary>
public sealed class BrokenPreferenceFileTests : WindowTest
{
    public BrokenPreferenceFileTests(DisplayFixture display)
        : base(display)
    {
    }

    private static readonly Dictionary<string, object> Nothing = [];

    /// <summary>
    /// Only values that can still be read whole are expected back. The truncated file breaks off
    /// inside "Al, so 3 and 2 are expected but no Player 1; among the wrong types, 2.5, true, null
    /// and the list are not expected, which leaves Al.
    /// </summary>
    private static readonly BrokenFile[] Damaged =
    [
        new("empty", "", Kept.MovedAside, Nothing),
        new("truncated mid-write", "{\n  \"Game Mode\": 3,\n  \"Number Of Players\": 2,\n  \"Player 1\": \"Al", Kept.MovedAside,
            new Dictionary<string, object> { [PreferenceKeys.GameMode] = 3, [PreferenceKeys.NumberOfPlayers] = 2 }),
        new("not JSON", "Game Mode = 3\nPlayer 1 = Al\n", Kept.MovedAside, Nothing),
        new("wrong types", "{\"Game Mode\": 2.5, \"Number Of Players\": true, \"Player 1\": \"Al\", \"Player 2\": null, \"Player 3\": [\"Bo\"]}",
            Kept.CopiedAside, new Dictionary<string, object> { ["Player 1"] = "Al" }),
    ];

    private static readonly string Good = "{\"Game Mode\": 1, \"Number Of Players\": 2, \"Player 1\": \"Al\", \"Player 2\": \"Bo\"}";

    [WindowFact]
    public void ADamagedFileIsSaidOnceInALineAndInTheBannerSetAsideWholeAndWhatCouldBeReadIsKept()
    {
        using var display = new PrivateDisplay(640, 480);
        // Check blocks until its program ends, so each case gets its own task. GetResult holds the
        // method here until all have finished, which keeps the display open while any program uses
        // it.
        var problems = Task.WhenAll(Damaged.Select(file => Task.Run(() => Check(display, file)))).GetAwaiter().GetResult();

        Assert.True(problems.All(static p => p.Count == 0), string.Join("\n", problems.SelectMany(static p => p)));
    }

    [ReadOnlyWindowFact]
    public void AReadOnlyFileOrFolderIsSaidOnceAndLeftAsItIsWhileTheGamePlaysWithItsValues()
    {
        using var display = new PrivateDisplay(640, 480);
        var problems = Task.WhenAll(new[] { false, true }.Select(folderToo => Task.Run(() => CheckReadOnly(display, folderToo)))).GetAwaiter().GetResult();

        Assert.True(problems.All(static p => p.Count == 0), string.Join("\n", problems.SelectMany(static p => p)));
    }

    private static List<string> Check(PrivateDisplay display, BrokenFile file)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.Prefs, file.Content);

        var (exit, output, errors) = DesktopProcess.Run(["--size", "320x240", "--frames", "3", "--prefs", folder.Prefs, "--print-labels"], display.Environment);
        var problems = new List<string>();
        var said = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Returns at once, because the checks below quote said[0] and mean nothing without exactly
        // one line.
        if (exit != 0 || said.Length != 1 || !said[0].Contains(folder.Prefs, StringComparison.Ordinal))
        {
            return [$"{file.Name}: exit {exit}, standard error: {errors}"];
        }

        if (!output.Contains($"label: Preference Message: {said[0]}\n", StringComparison.Ordinal))
        {
            problems.Add($"{file.Name}: the menu's banner does not show \"{said[0]}\".");
        }

        var aside = folder.Aside();
        // No file set aside, or several, gives null, which is reported in the same way as a line
        // that does not name the one file.
        var original = aside.Length == 1 ? folder.Combine(aside[0]) : null;
        if (original == null || !said[0].Contains(original, StringComparison.Ordinal))
        {
            problems.Add($"{file.Name}: the folder holds {string.Join(", ", folder.Names())}; the line was \"{said[0]}\".");
        }
        else if (File.ReadAllText(original) != file.Content)
        {
            problems.Add($"{file.Name}: {original} does not hold the user's file as it was.");
        }

        var stored = Read(folder.Prefs);
        foreach (var (key, value) in file.Readable)
        {
            if (!stored.TryGetValue(key, out var kept) || !Equals(kept, value))
            {
                problems.Add($"{file.Name}: \"{key}\" was not kept as {value}: the file now holds {File.ReadAllText(folder.Prefs)}");
            }
        }

        return problems;
    }

    /// <summary>A good file made read-only, or kept in a read-only folder: the game reads it and plays with its names.</summary>
    private static List<string> CheckReadOnly(PrivateDisplay display, bool folderToo)
    {
        var name = folderToo ? "read-only folder" : "read-only file";
        using var folder = new TempFolder();
        File.WriteAllText(folder.Prefs, Good);
        // Comes after the write, which needs the place still writable, and after folder, so that
        // it is disposed before the folder is.
        using var locked = new ReadOnly(folderToo ? folder.Path : folder.Prefs);
        var (exit, output, errors) = DesktopProcess.Run(
            ["--size", "320x240", "--frames", "3", "--scene", SceneNames.AndroidGameScene, "--prefs", folder.Prefs, "--print-labels"], display.Environment);

        var said = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var problems = new List<string>();
        // Unlike Check, this goes on after a failure, since nothing below uses said[0]. The length
        // is tested first so that said[0] is not read from an empty array.
        if (exit != 0 || said.Length != 1 || !said[0].Contains("cannot be saved", StringComparison.Ordinal))
        {
            problems.Add($"{name}: exit {exit}, standard error: {errors}");
        }

        if (!output.Contains("label: Choosing Player: Al\n", StringComparison.Ordinal) || !output.Contains("label: Up Next Player: Bo\n", StringComparison.Ordinal))
        {
            problems.Add($"{name}: the game does not play with the names it read.");
        }

        if (File.ReadAllText(folder.Prefs) != Good || folder.Names().Length != 1)
        {
            problems.Add($"{name}: the folder holds {string.Join(", ", folder.Names())}, the file {File.ReadAllText(folder.Prefs)}");
        }

        return problems;
    }

    /// <summary>
    /// Numbers come back as boxed int, so that Equals in Check can match an expected 3 or 2.
    /// GetInt32 throws on a fraction and GetString on true or a list: a rewritten file that still
    /// held 2.5 would end the test with an exception, not a listed problem.
    /// </summary>
    private static Dictionary<string, object> Read(string path)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        return document.RootElement.EnumerateObject().ToDictionary(
            static p => p.Name, static p => p.Value.ValueKind == JsonValueKind.Number ? p.Value.GetInt32() : (object)p.Value.GetString()!);
    }
}
