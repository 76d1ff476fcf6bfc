using System.Diagnostics;
using PartyDeck.Platform.Preferences;
using PartyDeck.Tests.Support;

namespace PartyDeck.WindowTests.Preferences;

/// <summary>
/// Several windows on one preferences file, each with a storage of its own as each process has: a save writes
/// only what its window changed since it read or saved the file, over what is on disk, so no window undoes
/// another's change by saving its whole state last.
/// </summary>
public class SharedFileTests : PreferenceTest
{
    private static readonly Dictionary<string, object> Evening = new(StringComparer.Ordinal)
    {
        ["Number Of Players"] = 2,
        ["Player 1"] = "Ann",
        ["Player 2"] = "Bo",
        ["PartyDeck Volume"] = "normal",
        ["Game Mode"] = 2,
        ["Drink Responsibly"] = 1,
    };

    [Fact]
    public void ThreeWindowsEachKeepTheirOwnChangeWhateverOrderTheySaveIn()
    {
        File.WriteAllBytes(Folder.Prefs, PreferenceJson.Serialize(Evening));
        var windows = Enumerable.Range(0, 3).Select(_ => new FilePreferenceStorage(Folder.Prefs)).ToArray();
        var held = windows.Select(w => new Dictionary<string, object>(w.Load().Values, StringComparer.Ordinal)).ToArray();

        // A name added in the first, the sound muted in the second; the third only confirms the notice again,
        // and its roster recount writes the roster it read, unchanged.
        held[0]["Number Of Players"] = 3;
        held[0]["Player 3"] = "Cy";
        held[1]["PartyDeck Volume"] = "off";
        held[2]["Drink Responsibly"] = 0;
        foreach (var i in (int[])[0, 1, 2])
        {
            Assert.Null(windows[i].Save(held[i]));
        }

        held[2]["Drink Responsibly"] = 1;
        Assert.Null(windows[2].Save(held[2]));

        var onDisk = new FilePreferenceStorage(Folder.Prefs).Load().Values;
        Assert.Equal(3, onDisk["Number Of Players"]);
        Assert.Equal("Cy", onDisk["Player 3"]);
        Assert.Equal("off", onDisk["PartyDeck Volume"]);
        Assert.Equal(1, onDisk["Drink Responsibly"]);
        Assert.Equal(2, onDisk["Game Mode"]);
    }

    [Fact]
    public void AWindowThatChangesAKeyAgainAfterAnotherWindowWinsItAndNothingElse()
    {
        File.WriteAllBytes(Folder.Prefs, PreferenceJson.Serialize(Evening));
        var (first, second) = (new FilePreferenceStorage(Folder.Prefs), new FilePreferenceStorage(Folder.Prefs));
        var (a, b) = (new Dictionary<string, object>(first.Load().Values), new Dictionary<string, object>(second.Load().Values));

        a["Game Mode"] = 5;
        Assert.Null(first.Save(a));
        b["PartyDeck Volume"] = "loud";
        Assert.Null(second.Save(b));
        b["Game Mode"] = 6;
        Assert.Null(second.Save(b));
        a["Player 1"] = "Ada";
        Assert.Null(first.Save(a));

        var onDisk = new FilePreferenceStorage(Folder.Prefs).Load().Values;
        Assert.Equal(6, onDisk["Game Mode"]);
        Assert.Equal("loud", onDisk["PartyDeck Volume"]);
        Assert.Equal("Ada", onDisk["Player 1"]);
        Assert.Equal(["preferences.json"], Folder.Names());
    }

    /// <summary>Three processes saving to one file at once, each its own key, 300 saves each: every last save stays.</summary>
    [Fact]
    public void ThreeProcessesSavingAtOnceLoseNoneOfTheirChanges()
    {
        const int Saves = 300;
        var probe = Path.Combine(AppContext.BaseDirectory, "PartyDeck.PrefsProbe.dll");
        string[] keys = ["First", "Second", "Third"];
        var children = keys.Select(key =>
        {
            var start = new ProcessStartInfo("dotnet", [probe, Folder.Prefs, key, Saves.ToString(System.Globalization.CultureInfo.InvariantCulture)])
            {
                RedirectStandardError = true,
            };
            start.Environment["DOTNET_EnableDiagnostics"] = "0";
            return Process.Start(start)!;
        }).ToArray();

        foreach (var child in children)
        {
            Assert.True(child.WaitForExit(TimeSpan.FromSeconds(60)), "a probe did not finish its saves");
            Assert.True(child.ExitCode == 0, child.StandardError.ReadToEnd());
            child.Dispose();
        }

        var onDisk = new FilePreferenceStorage(Folder.Prefs).Load().Values;
        Assert.All(keys, key => Assert.Equal(Saves, onDisk[key]));
    }

    /// <summary>
    /// A file whose values are one record (a game in progress) is written whole: two windows that both keep a
    /// game leave the last one's game, not a mix of the two that reads as neither.
    /// </summary>
    [Fact]
    public void AFileWrittenWholeHoldsTheLastSaveAloneWhatEverTheOtherWindowWrote()
    {
        var words = new FileWords("saved game", "The game in progress", "game in progress");
        var (first, second) = (new FilePreferenceStorage(Folder.Prefs, words, writesWhole: true), new FilePreferenceStorage(Folder.Prefs, words, writesWhole: true));
        _ = (first.Load(), second.Load());

        Assert.Null(first.Save(new Dictionary<string, object>(StringComparer.Ordinal) { ["Cards Drawn"] = 2, ["Draw 01 Card"] = "4 of clubs", ["Draw 02 Card"] = "king of hearts" }));
        Assert.Null(second.Save(new Dictionary<string, object>(StringComparer.Ordinal) { ["Cards Drawn"] = 1, ["Draw 01 Card"] = "ace of spades" }));

        var onDisk = new FilePreferenceStorage(Folder.Prefs).Load().Values;
        Assert.Equal(["Cards Drawn", "Draw 01 Card"], onDisk.Keys.Order(StringComparer.Ordinal));
        Assert.Equal("ace of spades", onDisk["Draw 01 Card"]);
    }
}
