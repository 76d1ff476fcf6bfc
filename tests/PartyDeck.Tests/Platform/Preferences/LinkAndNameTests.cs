/*
 * The tests set up links and long names in a temporary preference folder, save through
 * PreferenceStore or WindowPlacementFile, and then check the files on disk and the lines reported
 * in Said. Launch starts the store on a path, the setters change values, and Flush writes them
 * out, so a later Launch shows what really reached the disk. WindowPlacementFile keeps its file
 * beside the preferences, under a name derived from theirs.
 */
using System.Text;
using PartyDeck.Desktop.Host;
using PartyDeck.Platform.Preferences;
using PartyDeck.Tests.Support;
using static PartyDeck.Platform.Preferences.PreferenceStore;

namespace PartyDeck.Tests.Platform.Preferences;

/// <summary>
/// Links at the preference paths, and names near the file system's 255 bytes: no folder is made where a link
/// leads, one of our files is never written over another, and whatever a legal name needs beside it (its
/// temporary file, its damaged copy set aside, the window's place) fits too.
/// </summary>
public class LinkAndNameTests : PreferenceTest
{
    [Fact]
    public void ADanglingLinkGetsItsFileWhereItLeadsButNoFolderIsMadeThere()
    {
        File.CreateSymbolicLink(Folder.Prefs, Folder.Combine("gone/deeper/real.json"));
        Launch();
        SetInt("Game Mode", 4);
        Flush();

        // The report names the first folder missing on the way, "gone", and not the deeper one
        // that holds the file.
        AssertSaidOnce($"because the folder {Folder.Combine("gone")} does not exist");
        Assert.False(Directory.Exists(Folder.Combine("gone")));

        Directory.CreateDirectory(Folder.Combine("gone/deeper"));
        Launch();
        SetInt("Game Mode", 5);
        Flush();

        Assert.Empty(Said);
        // Saving must write through the link; putting a finished file in its place would cut the
        // user's link to the real one.
        Assert.True(new FileInfo(Folder.Prefs).LinkTarget != null, "the link was replaced");
        Assert.Contains("\"Game Mode\": 5", File.ReadAllText(Folder.Combine("gone/deeper/real.json")), StringComparison.Ordinal);
    }

    [Fact]
    public void ADanglingLinkOnTheWayToTheFileStopsTheMakingOfFolders()
    {
        // Here the link is a folder on the path and not the file itself, so making the missing
        // folders would mean making them where the link leads.
        File.CreateSymbolicLink(Folder.Combine("config"), Folder.Combine("elsewhere"));
        Launch(Folder.Combine("config/partydeck/preferences.json"));
        SetInt("Game Mode", 4);
        Flush();

        AssertSaidOnce("config is a symbolic link that leads to no folder");
        // Only the link is there: neither "elsewhere" nor anything beneath it was made.
        Assert.Equal(["config"], Folder.Names());
    }

    [Fact]
    public void TheWindowsPlaceLinkedToThePreferencesIsNotWrittenOverThemAndThatIsSaid()
    {
        Launch();
        SetInt("Number Of Players", 1);
        SetString("Player 1", "Ann");
        Flush();
        var window = WindowPlacementFile.Beside(Folder.Prefs);
        File.CreateSymbolicLink(window, Folder.Prefs);

        // The read goes through the link to the preferences, which hold no window placement, so
        // the answer is null.
        Assert.Null(WindowPlacementFile.Read(window));
        WindowPlacementFile.Write(window, Folder.Prefs, new WindowPlacement(10, 20, 900, 500, Fullscreen: false));

        var line = Assert.Single(Said);
        Assert.Contains("leads to the same file as the preferences file", line, StringComparison.Ordinal);
        // Launching again reads the file afresh, which shows that the names on disk survived the
        // refused write.
        Launch();
        Assert.Equal("Ann", GetString("Player 1"));
    }

    /// <summary>
    /// The limit is in bytes, not letters: "ü" takes two in UTF-8 and the emoji four, so 253 is 62
    /// emoji and the five bytes of ".json".
    /// </summary>
    [Theory]
    [InlineData("p", 240)]
    [InlineData("p", 246)]
    [InlineData("p", 250)]
    [InlineData("p", 255)]
    [InlineData("ü", 255)]
    [InlineData("😀", 253)]
    public void ALegalNameIsSavedItsWindowsPlaceKeptAndADamagedOneSetAside(string letter, int bytes)
    {
        var name = NameOf(letter, bytes);
        var prefs = Folder.Combine(name);
        Launch(prefs);
        SetString("Player 1", "Ann");
        Flush();
        var window = WindowPlacementFile.Beside(prefs);
        var left = new WindowPlacement(10, 20, 900, 500, Fullscreen: false);
        WindowPlacementFile.Write(window, prefs, left);

        Assert.Empty(Said);
        Assert.Equal(left, WindowPlacementFile.Read(window));
        Assert.True(Folder.Names().All(static n => Encoding.UTF8.GetByteCount(n) <= 255));
        // One file is the preferences and the other the window's place; a temporary file left
        // behind would make three.
        Assert.Equal(2, Folder.Names().Length);

        // The closing brace is missing, as after a write that stopped halfway.
        File.WriteAllText(prefs, "{\"Player 1\": \"Bo\"");
        Launch(prefs);
        AssertSaidOnce("is cut off before its end, so it was moved to ");
        Assert.DoesNotContain(name, Folder.Names());
        // Still two: the damaged copy under its new name and the window's place.
        Assert.Equal(2, Folder.Names().Length);
        Assert.True(Folder.Names().All(static n => Encoding.UTF8.GetByteCount(n) <= 255));
    }

    /// <summary>A name of exactly so many bytes of UTF-8 that ends in .json, made of one letter repeated.</summary>
    private static string NameOf(string letter, int bytes)
    {
        var stem = new StringBuilder();
        // The length is tested with one more letter and the ending included, so the name never
        // overshoots; any bytes too few for a whole letter are filled with "x".
        while (Encoding.UTF8.GetByteCount(stem + letter + ".json") <= bytes)
        {
            stem.Append(letter);
        }

        stem.Append('x', bytes - Encoding.UTF8.GetByteCount(stem + ".json"));
        return stem + ".json";
    }
}
