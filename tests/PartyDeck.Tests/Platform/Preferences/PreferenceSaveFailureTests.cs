/*
 * Makes the file system itself refuse a save, by read-only files and folders and by a disk that
 * fills up. Each test puts a known file in place first, then sets values and flushes more than
 * once under the refusal. It then checks that the file's content is unchanged, that no temporary
 * file is left beside it, and that repeated failures are told once.
 */
using PartyDeck.Tests.Support;
using static PartyDeck.Platform.Preferences.PreferenceStore;

namespace PartyDeck.Tests.Platform.Preferences;

/// <summary>When saving is impossible the game plays on with the values in memory and the file stays as it was.</summary>
public class PreferenceSaveFailureTests : PreferenceTest
{
    /// <summary>
    /// On Linux, renaming a new file over this one would need write permission on the folder only,
    /// so the file's own protection has to be looked at for the save to be refused.
    /// </summary>
    [ReadOnlyFact]
    public void AReadOnlyFileIsLeftAsItIs() => AssertSaveRefused(Folder.Prefs, "the file is read-only");

    [ReadOnlyFact]
    public void AReadOnlyFolderIsLeftAsItIs() => AssertSaveRefused(Folder.Path, "the folder does not allow writing");

    [ReadOnlyFact]
    public void ABrokenFileThatCannotBeMovedAsideIsNeverOverwritten()
    {
        File.WriteAllText(Folder.Prefs, "{\"Game Mode\": 3, ");
        using (new ReadOnly(Folder.Path))
        {
            Launch();
            Assert.Equal(3, GetInt("Game Mode"));
            AssertSaidOnce(Folder.Prefs, "could not be moved aside");

            SetInt("Game Mode", 4);
            // The second Flush follows no new write and adds no message. The two in Said are the
            // one from loading, about the file that could not be moved, and one about the refused
            // save.
            Flush();
            Flush();
            Assert.Equal("{\"Game Mode\": 3, ", File.ReadAllText(Folder.Prefs));
            Assert.Equal(["preferences.json"], Folder.Names());
            Assert.Equal(2, Said.Count);
            Assert.Contains("cannot be saved", Said[1], StringComparison.Ordinal);
        }
    }

    [SmallDiskFact]
    public void AFullDiskKeepsTheOldFileAndSavingResumesWhenThereIsRoom()
    {
        using var disk = new SmallDisk();
        var path = disk.Folder.Prefs;
        Launch(path);
        SetString("Player 1", "Ann");
        Flush();
        var saved = File.ReadAllBytes(path);

        // Too long for the small disk, so the write fails for lack of room. The old bytes must
        // survive, and the unfinished new file must not stay behind.
        SetString("Player 2", new string('x', 100_000));
        Flush();
        Flush();
        Assert.Equal(saved, File.ReadAllBytes(path));
        Assert.Equal(["preferences.json"], disk.Folder.Names());
        Assert.Equal(100_000, GetString("Player 2").Length);
        AssertSaidOnce(path, "cannot be saved", "the disk is full");
        Assert.Equal(Said[0], SaveProblem);

        // The short name replaces the long one, so the values fit again. This write also sets off
        // the new attempt, and its success clears the problem.
        SetString("Player 2", "Bo");
        Flush();
        Assert.Null(SaveProblem);
        Assert.False(HasPendingChanges);
        Launch(path);
        Assert.Equal("Ann", GetString("Player 1"));
        Assert.Equal("Bo", GetString("Player 2"));
    }

    /// <summary>
    /// Saves mode 3 while writing still works, then launches again under the protection and fails
    /// to save 4 and 5. Both failures have the same cause, so one message is expected for the two.
    /// </summary>
    private void AssertSaveRefused(string protectedPath, string cause)
    {
        Launch();
        SetInt("Game Mode", 3);
        Flush();
        var saved = File.ReadAllBytes(Folder.Prefs);

        using (new ReadOnly(protectedPath))
        {
            Launch();
            SetInt("Game Mode", 4);
            Flush();
            SetInt("Game Mode", 5);
            Flush();
            Assert.Equal(5, GetInt("Game Mode"));
            Assert.Equal(saved, File.ReadAllBytes(Folder.Prefs));
            Assert.Equal(["preferences.json"], Folder.Names());
            AssertSaidOnce(Folder.Prefs, "cannot be saved", cause);
        }
    }
}
