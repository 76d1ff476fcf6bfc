using static PartyDeck.Platform.PreferenceStore;

namespace PartyDeck.Tests.Platform.Preferences;

public class PreferenceFileTests : PreferenceTest
{
    [Fact]
    public void ValuesSavedInOneLaunchAreReadInTheNext()
    {
        Launch();
        SetInt("Game Mode", 7);
        SetInt("Number Of Players", int.MinValue);
        SetString("Player 1", "Zoë \"Z\" 😀");
        SetString("Player 2", "");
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
        var path = Folder.Combine("config/partydeck/preferences.json");
        Launch(path);
        Assert.Equal(0, GetInt("Game Mode"));
        Assert.Empty(Said);

        SetInt("Game Mode", 2);
        Flush();
        Launch(path);
        Assert.Equal(2, GetInt("Game Mode"));
    }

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
        Assert.Equal(content, File.ReadAllText(Folder.Combine(aside)));
        Assert.False(File.Exists(Folder.Prefs));
        AssertSaidOnce(Folder.Prefs, problem, aside);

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
        const string content = """
            {"Game Mode": 3, "A": 1.5, "B": true, "C": 2147483648, "D": null, "E": {"F": 1}, "G": [2], "Player 1": "Ann"}
            """;
        File.WriteAllText(Folder.Prefs, content);

        Launch();
        Assert.Equal(3, GetInt("Game Mode"));
        Assert.Equal("Ann", GetString("Player 1"));
        Assert.Equal(0, GetInt("E"));
        Assert.Equal(0, GetInt("F"));
        var aside = Assert.Single(Folder.Aside());
        Assert.Equal(content, File.ReadAllText(Folder.Combine(aside)));
        Assert.Equal(content, File.ReadAllText(Folder.Prefs));
        AssertSaidOnce(Folder.Prefs, "6 entries", aside);

        SetInt("Number Of Players", 1);
        Flush();
        Launch();
        Assert.Empty(Said);
        Assert.DoesNotContain("1.5", File.ReadAllText(Folder.Prefs), StringComparison.Ordinal);
        Assert.Equal(3, GetInt("Game Mode"));
        Assert.Equal([aside], Folder.Aside());
    }

    [Fact]
    public void AFolderInThePlaceOfTheFileIsMovedAsideWithItsContents()
    {
        Directory.CreateDirectory(Folder.Prefs);
        File.WriteAllText(Path.Combine(Folder.Prefs, "keep.txt"), "mine");

        Launch();
        var aside = Assert.Single(Folder.Aside());
        Assert.Equal("mine", File.ReadAllText(Path.Combine(Folder.Combine(aside), "keep.txt")));
        AssertSaidOnce(Folder.Prefs, "is a folder", aside);

        SetInt("Game Mode", 5);
        Flush();
        Launch();
        Assert.Equal(5, GetInt("Game Mode"));
    }

    [Fact]
    public void OnlyStaleTemporaryFilesOfOurOwnAreRemovedAtLoad()
    {
        string[] stale = ["preferences.json.tmp-41", "preferences.json.tmp-notours", "other.json.tmp-41"];
        foreach (var name in stale)
        {
            File.WriteAllText(Folder.Combine(name), "{");
            File.SetLastWriteTimeUtc(Folder.Combine(name), DateTime.UtcNow.AddHours(-1));
        }

        File.WriteAllText(Folder.Combine("preferences.json.tmp-42"), "{");

        Launch();
        Assert.Equal(["other.json.tmp-41", "preferences.json.tmp-42", "preferences.json.tmp-notours"], Folder.Names());
    }
}
