/*
 * Runs the static preference store against real files in the test's own folder, and checks what is
 * on disk, what is read back and what the player is told. Launch stands for a new start of the
 * game: it loads from the file and begins with an empty Said, so an empty Said after a second
 * Launch means that load had nothing to report. Setters change memory, and Flush brings the values
 * to the file. The tests therefore go Launch, set, Flush, Launch, read, with files, links or
 * folders put in place before the first Launch.
 */
using PartyDeck.Tests.Support;
using static PartyDeck.Platform.Preferences.PreferenceStore;

namespace PartyDeck.Tests.Platform.Preferences;

public class PreferenceFileTests : PreferenceTest
{
    [Fact]
    public void ValuesSavedInOneLaunchAreReadInTheNext()
    {
        Launch();
        SetInt("Game Mode", 7);
        // The lowest int, quotes, an accent and a character made of two UTF-16 units each need
        // correct number or escape handling to survive the file.
        SetInt("Number Of Players", int.MinValue);
        SetString("Player 1", "Zoë \"Z\" 😀");
        SetString("Player 2", "");
        // One key is written with both types before a single Flush. The later int replaces the
        // string, so after the next launch the int reads 1 and the string reads empty.
        SetString("Drink Responsibly", "yes");
        SetInt("Drink Responsibly", 1);
        Flush();

        Launch();
        Assert.Equal(7, GetInt("Game Mode"));
        Assert.Equal(int.MinValue, GetInt("Number Of Players"));
        Assert.Equal("Zoë \"Z\" 😀", GetString("Player 1"));
        Assert.Equal(1, GetInt("Drink Responsibly"));
        Assert.Equal("", GetString("Drink Responsibly"));
        Assert.Empty(Said);
    }

    [Fact]
    public void AMissingFileAndFolderAreAFreshInstall()
    {
        // Neither config nor partydeck exists yet, so the Flush further down has to make both
        // folders before it can write.
        var path = Folder.Combine("config/partydeck/preferences.json");
        Launch(path);
        Assert.Equal(0, GetInt("Game Mode"));
        Assert.Empty(Said);

        SetInt("Game Mode", 2);
        Flush();
        Launch(path);
        Assert.Equal(2, GetInt("Game Mode"));
    }

    /// <summary>
    /// Each row holds the file's content, words expected in the message, and the game mode that
    /// survives. The second row breaks off inside Player 1's text: mode 3 was already complete and
    /// is kept, while the partial "An" is dropped.
    /// </summary>
    public static TheoryData<string, string, int> BrokenFiles => new()
    {
        { "", "is empty", 0 },
        { "{\n  \"Game Mode\": 3,\n  \"Player 1\": \"An", "is cut off", 3 },
        { "Game Mode = 3", "is not valid JSON", 0 },
        { "[\"Game Mode\", 3]", "does not hold a JSON object", 0 },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void ABrokenFileIsMovedAsideAndTheGameStartsWithWhatItCouldRead(string content, string problem, int gameMode)
    {
        File.WriteAllText(Folder.Prefs, content);

        Launch();
        Assert.Equal(gameMode, GetInt("Game Mode"));
        Assert.Equal("", GetString("Player 1"));
        var aside = Assert.Single(Folder.Aside());
        // The whole content has moved to the name aside, which leaves the usual path free for the
        // next save.
        Assert.Equal(content, File.ReadAllText(Folder.Combine(aside)));
        Assert.False(File.Exists(Folder.Prefs));
        AssertSaidOnce(Folder.Prefs, problem, aside);

        // This save writes a sound file with what was rescued plus the new name. The launch after
        // it finds nothing to report and makes no second file aside.
        SetString("Player 1", "Ann");
        Flush();
        Launch();
        Assert.Equal(gameMode, GetInt("Game Mode"));
        Assert.Equal("Ann", GetString("Player 1"));
        Assert.Empty(Said);
        Assert.Equal([aside], Folder.Aside());
    }

    [Fact]
    public void UnusableEntriesAreSkippedAndTheFileIsCopiedAsideBeforeItIsRewritten()
    {
        // Eight entries are unusable: A to E, G, Player 2 with its lone surrogate, and the entry
        // whose name is a lone surrogate. F lies inside E, so it is neither counted nor readable
        // as a key. C is one above the largest int.
        const string content = """
            {"Game Mode": 3, "A": 1.5, "B": true, "C": 2147483648, "D": null, "E": {"F": 1}, "G": [2], "Player 1": "Ann",
             "Player 2": "\uD800", "\uDFFF": 2, "Player 3": "Cy"}
            """;
        File.WriteAllText(Folder.Prefs, content);

        Launch();
        Assert.Equal(3, GetInt("Game Mode"));
        Assert.Equal("Ann", GetString("Player 1"));
        Assert.Equal("", GetString("Player 2"));
        Assert.Equal("Cy", GetString("Player 3"));
        Assert.Equal(0, GetInt("E"));
        Assert.Equal(0, GetInt("F"));
        var aside = Assert.Single(Folder.Aside());
        Assert.Equal(content, File.ReadAllText(Folder.Combine(aside)));
        // Here the file is copied, not moved as a broken one is: it stays in place unchanged until
        // the next save rewrites it.
        Assert.Equal(content, File.ReadAllText(Folder.Prefs));
        AssertSaidOnce(Folder.Prefs, "8 entries", aside);

        SetInt("Number Of Players", 1);
        Flush();
        Launch();
        Assert.Empty(Said);
        // The rewrite keeps only the usable entries. That is why the launch before it had nothing
        // to say and made no second copy.
        Assert.DoesNotContain("1.5", File.ReadAllText(Folder.Prefs), StringComparison.Ordinal);
        Assert.Equal(3, GetInt("Game Mode"));
        Assert.Equal([aside], Folder.Aside());
    }

    public static TheoryData<string, string> NotFiles => new()
    {
        { "a folder", "is a folder, not a file" },
        { "a named pipe", "is a named pipe (FIFO), not a file" },
        { "a link to a folder", "is a symbolic link to a folder, not to a file" },
    };

    [Theory]
    [MemberData(nameof(NotFiles))]
    public void WhatIsNotAFileIsLeftAsItIsAndTheSettingsAreKeptInMemoryAndSaidOnce(string place, string says)
    {
        switch (place)
        {
            case "a folder":
                OddEntry.Folder(Folder.Prefs);
                break;
            case "a named pipe":
                OddEntry.NamedPipe(Folder.Prefs);
                break;
            default:
                OddEntry.Folder(Folder.Combine("elsewhere"));
                // The target is relative, so it is resolved from the link's own folder and leads
                // to the folder made just above.
                File.CreateSymbolicLink(Folder.Prefs, "elsewhere");
                break;
        }

        // Taken before Launch, so that a change made by loading shows up as well as one made by
        // saving.
        var before = OddEntry.Snapshot(Folder.Path);
        Launch();
        AssertSaidOnce(Folder.Prefs, says, "leaves it as it is", "keeps this evening's settings in memory only");

        SetInt("Game Mode", 5);
        Flush();
        SetString("Player 1", "Ann");
        Flush();
        Assert.Equal(5, GetInt("Game Mode"));
        // The message from loading also serves as the save problem, and two flushes add no second
        // one. The changes stay pending because nothing ever takes them to a file.
        Assert.Equal(Assert.Single(Said), SaveProblem);
        Assert.True(HasPendingChanges);
        Assert.Equal(before, OddEntry.Snapshot(Folder.Path));
    }

    [Theory]
    [InlineData("name", "a name in its path is 300 bytes long")]
    [InlineData("path", "its path is 101,")]
    public void APathTooLongToUseIsSaidAsSuchAndNothingIsMade(string tooLong, string says)
    {
        // One name of 300 bytes is over the usual limit of 255 for a name. The other path has
        // names of a legal 100 bytes, but 1000 of them with 999 slashes make 100,999 characters.
        // The folder in front lifts that just over 101,000, which the expected words "101," rely
        // on.
        var path = tooLong == "name"
            ? Folder.Combine(new string('n', 300))
            : Folder.Combine(string.Join('/', Enumerable.Repeat(new string('p', 100), 1000)));

        Launch(path);
        AssertSaidOnce("The preferences path", "cannot be used because", says, "keeps this evening's settings in memory only");
        Assert.DoesNotContain("damaged", Said[0], StringComparison.Ordinal);
        // The bound keeps the message from quoting a path of about 101,000 characters in full.
        Assert.True(Said[0].Length < 500, Said[0]);

        SetInt("Game Mode", 5);
        Flush();
        Assert.Single(Said);
        Assert.Empty(Folder.Names());
    }

    [Fact]
    public void ALinkToAFileIsReadAndWrittenThroughAndStaysALink()
    {
        File.WriteAllText(Folder.Combine("real.json"), "{\"Game Mode\": 3}");
        File.CreateSymbolicLink(Folder.Prefs, "real.json");

        // Saving has to reach the file behind the link. Replacing the entry at the link's own path
        // would leave a plain file there, with no LinkTarget, and mode 3 still in real.json.
        Launch();
        Assert.Equal(3, GetInt("Game Mode"));
        SetInt("Game Mode", 4);
        Flush();

        Assert.Equal("real.json", new FileInfo(Folder.Prefs).LinkTarget);
        Assert.Contains("\"Game Mode\": 4", File.ReadAllText(Folder.Combine("real.json")), StringComparison.Ordinal);
        Assert.Equal(["preferences.json", "real.json"], Folder.Names());
        Assert.Empty(Said);
    }

    [Fact]
    public void OnlyStaleTemporaryFilesOfOurOwnAreRemovedAtLoad()
    {
        // Only the first name has both marks of a leftover: our file's name before the suffix, and
        // a number after it. All three are made an hour old, so age cannot be what spares the
        // other two.
        string[] stale = ["preferences.json.tmp-41", "preferences.json.tmp-notours", "other.json.tmp-41"];
        foreach (var name in stale)
        {
            File.WriteAllText(Folder.Combine(name), "{");
            File.SetLastWriteTimeUtc(Folder.Combine(name), DateTime.UtcNow.AddHours(-1));
        }

        // The name fits, but the file was written just now, so its age alone keeps it.
        File.WriteAllText(Folder.Combine("preferences.json.tmp-42"), "{");

        Launch();
        Assert.Equal(["other.json.tmp-41", "preferences.json.tmp-42", "preferences.json.tmp-notours"], Folder.Names());
    }
}
