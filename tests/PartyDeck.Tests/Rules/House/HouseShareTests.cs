/*
 * Takes house sets out to files with HouseShare.Export and back with HouseShare.Import, checking
 * both the sets returned and the exact sentence shown to the player. Tests that look at the kept
 * sets first point HouseSets at a file inside the test's own folder. The refusal tests for bad
 * content and bad text share AssertRefused, which compares the kept sets and their file before and
 * after the import. Texts are damaged by writing a good set with HouseFormat.Write and replacing a
 * single value, so that value alone can cause the refusal.
 */
using PartyDeck.Rules;
using PartyDeck.Rules.House;
using PartyDeck.State;
using PartyDeck.Tests.Platform.Preferences;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Rules.House;

/// <summary>
/// A set goes to a file that names itself and comes back in at another table whole; a file that is not a rules
/// file, is too big or holds hostile text gets one sentence, and nothing kept changes.
/// </summary>
public class HouseShareTests : PreferenceTest
{
    /// <summary>
    /// The emoji, accents, line break and Held kind are there to be lost if the round trip drops
    /// anything. A line break is allowed in a body, though a title with one is refused.
    /// </summary>
    private HouseSet Ours() => HouseMaker.FromMode(GameMode.GettingRowdy, PlayEdition.Drinks, "Friday \U0001F37B")
        .With(5, new HouseRule("Seven", "Everyone \u00e9\u00e8 sings.\nLoudly!", LastingKind.Held));

    [Fact]
    public void AnExportedSetIsImportedWholeUnderAFreeName()
    {
        HouseSets.UseFile(HouseSets.Beside(Folder.Prefs));
        var ours = Ours();
        HouseSets.Add(ours);

        var (path, said) = HouseShare.Export(ours, Folder.Path);
        Assert.Equal(Folder.Combine("Friday \U0001F37B.partydeck-rules.json"), path);
        Assert.Equal($"Saved \"Friday \U0001F37B\" to {path}.", said);

        // The original is still kept under its name, so the copy has to take the next free name
        // and an id of its own.
        var (added, sentence) = HouseShare.Import(path!, onlyEdition: null);
        var copy = Assert.Single(added);
        Assert.Equal("Friday \U0001F37B 2", copy.Name);
        Assert.NotEqual(ours.Id, copy.Id);
        Assert.Equal(ours.Rules.ToArray(), copy.Rules.ToArray());
        Assert.Equal(ours.Origins.ToArray(), copy.Origins.ToArray());
        Assert.Equal((ours.Edition, ours.BaseMode), (copy.Edition, copy.BaseMode));
        Assert.Equal("Imported \"Friday \U0001F37B 2\" into the drinks edition's house rules.", sentence);
        Assert.Equal(2, HouseSets.All.Count);
    }

    /// <summary>
    /// Each forbidden character becomes one dash while spaces inside stay, hence "- -" for the
    /// colon, space and quote. Dots and spaces at the ends are trimmed, and a name with nothing
    /// left becomes "House rules".
    /// </summary>
    [Theory]
    [InlineData("Mine/Yours: \"Best\"?", "Mine-Yours- -Best--.partydeck-rules.json")]
    [InlineData("...", "House rules.partydeck-rules.json")]
    [InlineData(" .hidden ", "hidden.partydeck-rules.json")]
    public void TheFileNamesItselfAfterTheSetWithWhatNoFileSystemTakesLeftOut(string name, string file)
    {
        Assert.Equal(file, HouseShare.FileName(Ours() with { Name = name }));
    }

    [Fact]
    public void AnExportNeverWritesOverAFileThatIsNotAnEarlierExport()
    {
        var ours = Ours();
        var taken = Folder.Combine(HouseShare.FileName(ours));
        File.WriteAllText(taken, "my own notes");

        var (path, _) = HouseShare.Export(ours, Folder.Path);
        // The first export had to step aside to the name ending in 2. This one finds its own
        // earlier export there and replaces it, which the changed body read back below confirms.
        var (again, _) = HouseShare.Export(ours with { Rules = ours.Rules.SetItem(0, new HouseRule("Two", "Changed")) }, Folder.Path);

        Assert.Equal("my own notes", File.ReadAllText(taken));
        Assert.Equal(Folder.Combine("Friday \U0001F37B 2.partydeck-rules.json"), path);
        Assert.Equal(path, again);
        Assert.Equal("Changed", HouseShare.Import(again!, null).Added.Single()[0].Body);
    }

    /// <summary>
    /// Each row pairs a file's content with the middle of the expected sentence. Several rows have
    /// more than one thing wrong and so fix the order of the checks: version 2 and a count of 31
    /// are reported although no set follows. The last row is one byte over the limit, as each space
    /// takes one byte in UTF-8.
    /// </summary>
    public static TheoryData<string, string> BadFiles()
    {
        var data = new TheoryData<string, string>
        {
            { "plain text, not JSON", "is not a house rules file" },
            { "[1, 2, 3]", "is not a house rules file" },
            { "", "is not a house rules file" },
            { "{ \"Player 1\": \"Ann\" }", "is not a house rules file" },
            { "{ \"Format\": \"PartyDeck house rules\", \"Version\": 2, \"Sets\": 1 }", "was made by a newer PartyDeck (format version 2)" },
            { "{ \"Format\": \"PartyDeck house rules\", \"Version\": 1, \"Sets\": 0 }", "holds no house rules" },
            { "{ \"Format\": \"PartyDeck house rules\", \"Version\": 1, \"Sets\": 31 }", "holds more than 30 sets" },
            { "{ \"Format\": \"PartyDeck house rules\", \"Version\": 1, \"Sets\": 1, \"Set 1 Name\": \"X\" }", "is missing the name, the edition or the mode of set 1" },
            { "{ \"Format\": \"PartyDeck house rules\", \"Version\": 1, \"Sets\": 1, \"Sets\": [] }", "holds values that are neither text nor a whole number" },
            { new string(' ', HouseShare.MaxImportBytes + 1), "is larger than 256 KB" },
        };
        return data;
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void AFileThatIsNotARulesFileGetsOneSentenceAndNothingKeptChanges(string content, string problem)
    {
        AssertRefused(content, $"Nothing was imported: bad.partydeck-rules.json {problem}.");
    }

    [Theory]
    [InlineData("Body", "a\u0007b", "has a control character in the body of the 7 of \"Friday \U0001F37B\"")]
    [InlineData("Title", "Two\nLines", "has a line break in the title of the 7 of \"Friday \U0001F37B\"")]
    [InlineData("Title", "\u202Eevil", "has a character that changes the direction or the lines of the text round it in the title of the 7 of \"Friday \U0001F37B\"")]
    [InlineData("Body", "isolate \u2067x\u2069", "has a character that changes the direction or the lines of the text round it in the body of the 7 of \"Friday \U0001F37B\"")]
    [InlineData("Body", "paragraph\u2029split", "has a character that changes the direction or the lines of the text round it in the body of the 7 of \"Friday \U0001F37B\"")]
    [InlineData("Body", "giant", "has a character with more than 32 parts stacked on it in the body of the 7 of \"Friday \U0001F37B\"")]
    [InlineData("Body", "long", "has more than 300 characters in the body of the 7 of \"Friday \U0001F37B\"")]
    [InlineData("Title", "long", "has more than 30 characters in the title of the 7 of \"Friday \U0001F37B\"")]
    public void AHostileTextGetsOneSentenceNamingWhereItIs(string part, string text, string problem)
    {
        // "giant" and "long" are keys for texts built here: 40 accents on one letter against a
        // limit of 32, and 301 or 31 characters, one more than a body or a title may have.
        text = text switch
        {
            "giant" => "a" + new string('\u0301', 40),
            "long" => new string('y', part == "Body" ? 301 : 31),
            _ => text,
        };
        var values = HouseFormat.Write([Ours()], withIds: false);
        // The key uses the rank as printed on the card, 7, not its index 5.
        values[$"Set 1 Rank 7 {part}"] = text;

        AssertRefused(System.Text.Encoding.UTF8.GetString(HouseFileTests.Serialized(values)), $"Nothing was imported: bad.partydeck-rules.json {problem}.");
    }

    [Fact]
    public void ATenMegabyteBodyIsRefusedWithoutBeingRead()
    {
        var path = Folder.Combine("bad.partydeck-rules.json");
        var values = HouseFormat.Write([Ours()], withIds: false);
        // Ten million one-byte characters put the file far past 256 KB, so the size is reported
        // rather than the overlong body.
        values["Set 1 Rank 7 Body"] = new string('z', 10_000_000);
        File.WriteAllBytes(path, HouseFileTests.Serialized(values));

        var (added, sentence) = HouseShare.Import(path, null);

        Assert.Empty(added);
        Assert.Equal("Nothing was imported: bad.partydeck-rules.json is larger than 256 KB.", sentence);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("folder")]
    public void APathThatHoldsNoFileGetsOneSentence(string what)
    {
        var path = Folder.Combine("bad.partydeck-rules.json");
        // For "missing" nothing is created, so the path leads nowhere.
        if (what == "folder")
        {
            Directory.CreateDirectory(path);
        }

        var (_, sentence) = HouseShare.Import(path, null);

        Assert.Equal($"Nothing was imported: bad.partydeck-rules.json {(what == "folder" ? "is a folder, not a file" : "does not exist")}.", sentence);
    }

    [Fact]
    public void APenaltyMenuTakesNoSetOfTheDrinksEdition()
    {
        var ours = Ours();
        var (path, _) = HouseShare.Export(ours, Folder.Path);

        var (added, sentence) = HouseShare.Import(path!, PlayEdition.Penalties);

        Assert.Empty(added);
        // The set was exported without being added to HouseSets, so anything found here would have
        // come from the import.
        Assert.Empty(HouseSets.All);
        Assert.Equal("Nothing was imported: \"Friday \U0001F37B\" is a set for the drinks edition, which this menu does not play.", sentence);
    }

    private void AssertRefused(string content, string expected)
    {
        HouseSets.UseFile(HouseSets.Beside(Folder.Prefs));
        HouseSets.Add(Ours());
        // Saving may still be under way after Add, so the bytes are read only once it has
        // finished; otherwise the later comparison could see this save as a change.
        HouseSets.WaitUntilSaved();
        var kept = File.ReadAllBytes(HouseSets.FilePath);
        var path = Folder.Combine("bad.partydeck-rules.json");
        File.WriteAllText(path, content);

        var (added, sentence) = HouseShare.Import(path, null);
        // Waits again so that a save started by the import would have reached the file before it
        // is compared.
        HouseSets.WaitUntilSaved();

        Assert.Empty(added);
        Assert.Equal(expected, sentence);
        Assert.DoesNotContain('\n', sentence);
        Assert.Single(HouseSets.All);
        Assert.Equal(kept, File.ReadAllBytes(HouseSets.FilePath));
        // The refused file itself must also be left as it was.
        Assert.Equal(content, File.ReadAllText(path));
    }
}
