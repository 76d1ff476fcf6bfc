/*
 * Exercises the house rules file through HouseSets: sets are added, saved and read back after a
 * simulated relaunch, or a prepared file is put in place before UseFile reads it. HouseSets is
 * static, so only ClassState.ResetToProcessStart makes a second UseFile behave like a new launch.
 * Saving goes on in the background, and the tests call WaitUntilSaved before they look at what a
 * save left on disk.
 */
using System.Text;
using PartyDeck.Platform.Lifetime;
using PartyDeck.Platform.Services;
using PartyDeck.Rules;
using PartyDeck.Rules.House;
using PartyDeck.State;
using PartyDeck.Tests.Platform.Preferences;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Rules.House;

/// <summary>
/// The house rules file beside the preferences keeps every set across launches with the preferences' promises:
/// a damaged file or one that is not a house rules file is set aside and said so, never lost, and what stands
/// at the path that is no file is left as it is.
/// </summary>
public class HouseFileTests : PreferenceTest
{

    /// <summary>
    /// The path is derived by the code under test; the first test pins down the name it gives.
    /// </summary>
    private string Kept => HouseSets.Beside(Folder.Prefs);

    [Fact]
    public void TheFileLiesBesideThePreferencesAndFollowsThem()
    {
        Assert.Equal(Folder.Combine("preferences.house-rules.json"), Kept);
        Assert.Equal(Folder.Combine("evening.house-rules.json"), HouseSets.Beside(Folder.Combine("evening.json")));
    }

    /// <summary>
    /// Uses a set with a rule of its own and a mixed set, one for each edition, so that text,
    /// lasting kind, origins and edition all make the trip through the file.
    /// </summary>
    [Fact]
    public void EverySetComesBackAsItWasAtTheNextLaunch()
    {
        HouseSets.UseFile(Kept);
        // Index 2 is the 4, hence "Vier". The line break and the emoji must come back as they
        // were.
        var ours = HouseMaker.FromMode(GameMode.LoudLibrary, PlayEdition.Drinks, "Ours \U0001F37B")
            .With(2, new HouseRule("Vier", "Alle trinken.\nProst!", LastingKind.Master));
        // Seeded so that the Cocktail set is the same on every run.
        GameRandom.Seed(5);
        var mix = HouseMaker.FromMode(GameMode.Cocktail, PlayEdition.Penalties, "Mix");
        HouseSets.Add(ours);
        HouseSets.Add(mix);
        // Without this wait the reset could come before the file is complete.
        HouseSets.WaitUntilSaved();

        ClassState.ResetToProcessStart();
        HouseSets.UseFile(Kept);

        Assert.Equal(2, HouseSets.All.Count);
        AssertSame(ours, HouseSets.All[0]);
        AssertSame(mix, HouseSets.All[1]);
        Assert.Empty(HouseSets.Warnings);
        // Only the first set was made for drinks, so the mixed one must not be offered there.
        Assert.Equal([ours.Id], HouseSets.For(PlayEdition.Drinks).Select(s => s.Id));
    }

    /// <summary>
    /// Covers a truncated file, text that is no JSON, JSON of another kind and a newer format
    /// version. All end alike: no sets, the content kept under a new name, and a warning that gives
    /// the cause.
    /// </summary>
    [Theory]
    [InlineData("{ \"Format\": \"PartyDeck house rules\", \"Version\": 1, \"Sets\": 1, \"Set 1 Name\"", "is cut off before its end")]
    [InlineData("not json at all", "is not valid JSON")]
    [InlineData("{ \"Player 1\": \"Ann\" }", "is not a house rules file")]
    [InlineData("{ \"Format\": \"PartyDeck house rules\", \"Version\": 9, \"Sets\": 0 }", "was made by a newer PartyDeck (format version 9)")]
    public void AFileTheGameCannotUseIsSetAsideAndSaidAndTheGameStartsWithoutSets(string content, string said)
    {
        File.WriteAllText(Kept, content);

        HouseSets.UseFile(Kept);

        Assert.Empty(HouseSets.All);
        var aside = Folder.Names().Single(n => n.StartsWith("preferences.house-rules.json.broken-", StringComparison.Ordinal));
        Assert.Equal(content, File.ReadAllText(Folder.Combine(aside)));
        Assert.Contains(HouseSets.Warnings, w => w.StartsWith("The house rules file", StringComparison.Ordinal) && w.Contains(said, StringComparison.Ordinal));

        // Saving a new set must create a fresh file at the path and leave the one set aside as it
        // was.
        HouseSets.Add(HouseMaker.FromMode(GameMode.Classic, PlayEdition.Drinks, "New"));
        HouseSets.WaitUntilSaved();
        Assert.Equal(content, File.ReadAllText(Folder.Combine(aside)));
        Assert.True(File.Exists(Kept));
    }

    [Fact]
    public void ASetThatIsNotWholeIsLeftOutTheOthersAreKeptAndTheFileIsCopiedAsideFirst()
    {
        var whole = HouseMaker.FromMode(GameMode.Classic, PlayEdition.Drinks, "Whole");
        // Both sets are written whole and then the second loses its mode, so exactly one of the
        // two cannot be read.
        var values = HouseFormat.Write([whole, whole with { Id = "second", Name = "Broken" }], withIds: true);
        values.Remove("Set 2 Mode");
        File.WriteAllBytes(Kept, Serialized(values));
        // Read before UseFile, which may lead to the file being written again without the broken
        // set; the copy set aside must equal these bytes.
        var before = File.ReadAllBytes(Kept);

        HouseSets.UseFile(Kept);
        HouseSets.WaitUntilSaved();

        Assert.Equal(["Whole"], HouseSets.All.Select(s => s.Name));
        Assert.Contains(HouseSets.Warnings, w => w.Contains("has 1 set the game could not read", StringComparison.Ordinal));
        var aside = Folder.Names().Single(n => n.Contains(".broken-", StringComparison.Ordinal));
        Assert.Equal(before, File.ReadAllBytes(Folder.Combine(aside)));
    }

    [Fact]
    public void AHandEditedTextIsTakenAsIfItHadBeenTyped()
    {
        var set = HouseMaker.FromMode(GameMode.Classic, PlayEdition.Drinks, "Edited");
        var values = HouseFormat.Write([set], withIds: true);
        // The control character and the text direction mark are dropped, then the title is cut to
        // 30 characters, which ends it at "thirt".
        values["Set 1 Rank 2 Title"] = "Two\u0007 \u202Eis you and more than thirty letters long";
        values["Set 1 Rank 2 Body"] = new string('x', 400);
        // The key names the card and the index counts from 0, so Rank 3 is read[1]. Its missing
        // body is filled from the set's original rule and the set still counts as whole.
        values.Remove("Set 1 Rank 3 Body");
        File.WriteAllBytes(Kept, Serialized(values));

        HouseSets.UseFile(Kept);

        var read = HouseSets.All.Single();
        Assert.Equal("Two is you and more than thirt", read[0].Title);
        Assert.Equal(new string('x', HouseText.BodyMax), read[0].Body);
        Assert.Equal(set.Original(1).Body, read[1].Body);
        Assert.Equal(set.Id, read.Id);
    }

    [Fact]
    public void AFolderAtThePathIsLeftAsItIsAndTheSetsLiveInMemoryForTheEvening()
    {
        // The folder holds a file of its own, so the test would notice if it were emptied,
        // replaced or written into.
        Directory.CreateDirectory(Kept);
        File.WriteAllText(Path.Combine(Kept, "mine.txt"), "keep me");

        HouseSets.UseFile(Kept);
        HouseSets.Add(HouseMaker.FromMode(GameMode.Classic, PlayEdition.Drinks, "Tonight"));
        HouseSets.WaitUntilSaved();

        Assert.Single(HouseSets.All);
        Assert.Equal(["mine.txt"], Directory.GetFileSystemEntries(Kept).Select(Path.GetFileName));
        Assert.Contains(HouseSets.Warnings, w => w.Contains("is a folder, not a file", StringComparison.Ordinal)
            && w.EndsWith("keeps this evening's house rules in memory only.", StringComparison.Ordinal));
    }

    /// <summary>
    /// Builds the JSON by hand from flat values, in the order the dictionary gives them. A value
    /// must be an int or a string, as anything else fails the cast.
    /// </summary>
    internal static byte[] Serialized(IReadOnlyDictionary<string, object> values)
    {
        var json = new StringBuilder("{\n");
        var first = true;
        foreach (var (key, value) in values)
        {
            // The comma goes before every entry but the first, so none is left trailing at the
            // end.
            json.Append(first ? "" : ",\n").Append(System.Text.Json.JsonSerializer.Serialize(key)).Append(": ")
                .Append(value is int n ? n.ToString(System.Globalization.CultureInfo.InvariantCulture) : System.Text.Json.JsonSerializer.Serialize((string)value));
            first = false;
        }

        return Encoding.UTF8.GetBytes(json.Append("\n}\n").ToString());
    }

    /// <summary>
    /// Goes rank by rank, so a failure stops at the rule that differs. Origins are turned into
    /// arrays to be compared by content.
    /// </summary>
    private static void AssertSame(HouseSet expected, HouseSet actual)
    {
        Assert.Equal((expected.Id, expected.Name, expected.Edition, expected.BaseMode), (actual.Id, actual.Name, actual.Edition, actual.BaseMode));
        for (var rank = 0; rank < Ranks.Count; rank++)
        {
            Assert.Equal(expected.Rules[rank], actual.Rules[rank]);
        }
        Assert.Equal(expected.Origins.ToArray(), actual.Origins.ToArray());
    }
}
