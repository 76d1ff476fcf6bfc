/*
 * Checks the store's own rules: keys and types, pending changes, when a save is tried again, and
 * what is said. Most saving tests replace the file with ScriptedStorage. After Use, a Flush has
 * saved or failed by the time it returns; after UseInBackground, loading and saving happen away
 * from the caller, which waits only up to a limit. Shutting the storage's Gate makes it hang, so
 * whether the Gate is shut before or after UseInBackground decides whether the load or a save gets
 * stuck.
 */
using PartyDeck.Platform;
using PartyDeck.Tests.Support;
using static PartyDeck.Platform.Preferences.PreferenceStore;

namespace PartyDeck.Tests.Platform.Preferences;

public class PreferenceStoreTests : PreferenceTest
{
    /// <summary>
    /// An upper limit for waits that should end far sooner; only a test that hangs uses it up.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public void NeverWrittenKeysReadAsZeroAndEmpty()
    {
        SetInt("Number Of Players", 3);
        Assert.Equal(0, GetInt("Game Mode"));
        Assert.Equal("", GetString("Player 1"));
    }

    [Fact]
    public void KeysAreExactAndCaseSensitive()
    {
        SetInt("Game Mode", 5);
        Assert.Equal(5, GetInt("Game Mode"));
        Assert.Equal(0, GetInt("game mode"));
        Assert.Equal(0, GetInt("Game Mode "));
    }

    [Fact]
    public void AKeyHoldsOneTypeAndWritingTheOtherReplacesIt()
    {
        SetInt("Player 1", 7);
        // Nothing is converted between the types: a getter that meets the other type answers with
        // its own default, so 7 does not read as "7", nor "7" as 7.
        Assert.Equal("", GetString("Player 1"));

        SetString("Player 1", "7");
        Assert.Equal(0, GetInt("Player 1"));
        Assert.Equal("7", GetString("Player 1"));
    }

    [Fact]
    public void ResetForgetsValuesPendingWritesAndTheFile()
    {
        UseFile(Folder.Prefs);
        SetInt("Game Mode", 4);
        Flush();
        SetInt("Game Mode", 6);
        Assert.True(HasPendingChanges);

        // The reset also lets go of the file, so the 2 flushed below never reaches it. The launch
        // then reads 4, the last value saved before the reset, and neither 6 nor 2.
        ResetToProcessStart();
        Assert.Equal(0, GetInt("Game Mode"));
        Assert.False(HasPendingChanges);

        SetInt("Game Mode", 2);
        Flush();
        Launch();
        Assert.Equal(4, GetInt("Game Mode"));
    }

    [Fact]
    public void AFailingSaveIsRetriedAfterTheNextWriteAndEachRunOfFailuresIsSaidOnce()
    {
        var storage = new ScriptedStorage { Failure = "Preferences cannot be saved." };
        Use(storage);

        SetInt("Game Mode", 1);
        Flush();
        // A Flush without a new write since the failure does not try again, so the count stays at
        // 1 although the change is still pending.
        Flush();
        Assert.Equal(1, storage.Saves);
        Assert.True(HasPendingChanges);

        SetInt("Game Mode", 2);
        Flush();
        Assert.Equal(2, storage.Saves);
        Assert.Single(Said);

        storage.Failure = null;
        SetInt("Game Mode", 3);
        Flush();
        Assert.False(HasPendingChanges);

        // The text is the same as before, but a successful save lies between, so it is a new run
        // of failures. Three saves failed in all and two messages were said.
        storage.Failure = "Preferences cannot be saved.";
        SetInt("Game Mode", 4);
        Flush();
        Assert.Equal(2, Said.Count);
    }

    [Fact]
    public void FramesRunOnWhileASaveIsStuckAndTheNewestValuesAreSavedInOrderOnceItAnswers()
    {
        var storage = new ScriptedStorage();
        UseInBackground(storage, "/nowhere", Patience);
        // Shut only after the store has loaded; shut any earlier, it would hold up the load
        // instead of a save.
        storage.Gate.Reset();

        // On a thread of its own, so a frame that waited would fail the test rather than hang it.
        var frames = new Thread(static () =>
        {
            for (var mode = 1; mode <= 100; mode++)
            {
                SetInt("Game Mode", mode);
                Engine.Frame(1f / 60f);
            }
        });
        frames.Start();
        Assert.True(frames.Join(Patience), "a frame waited for the stuck save");
        Assert.True(HasPendingChanges);

        storage.Gate.Set();
        FlushAndWait();
        var saved = storage.Saved.Select(static values => (int)values["Game Mode"]).ToArray();
        // Writes made during the stuck save are merged: at most one save was under way, and one
        // more carries the newest values, for example 1 and then 100. The order matters because an
        // older save landing last would undo the newer one.
        Assert.Equal(100, saved[^1]);
        Assert.True(saved.Length <= 2 && saved.SequenceEqual(saved.Order()), $"saves held {string.Join(", ", saved)}");
        Assert.False(HasPendingChanges);
        Assert.Empty(Said);
    }

    [Fact]
    public void AStorageThatDoesNotAnswerAtStartIsGivenUpAndTheGamePlaysOnInMemory()
    {
        var storage = new ScriptedStorage();
        // Shut before the store loads, so this time it is the load that gets no answer within the
        // 200 milliseconds.
        storage.Gate.Reset();
        UseInBackground(storage, "/nowhere", TimeSpan.FromMilliseconds(200));
        AssertSaidOnce("The preferences file /nowhere did not answer within 0.2 seconds", "keeps this evening's settings in memory only");
        Assert.Equal(Said[0], SaveProblem);

        SetInt("Game Mode", 5);
        FlushAndWait();
        Assert.Equal(5, GetInt("Game Mode"));
        Assert.Single(Said);
        // A save waiting at the Gate is counted only once it gets through, so the Gate is opened
        // before the count is read.
        storage.Gate.Set();
        Assert.Equal(0, storage.Saves);
    }

    [Fact]
    public void ClosingWaitsForAStuckSaveOnlySoLongAndSaysSo()
    {
        var storage = new ScriptedStorage();
        UseInBackground(storage, "/nowhere", Patience);
        storage.Gate.Reset();
        SetInt("Game Mode", 1);

        // The limit covers this wait alone and returns in the message as 0.2 seconds. The change
        // stays pending, since no save has reported success.
        FlushAndWait(TimeSpan.FromMilliseconds(200));
        AssertSaidOnce("Preferences could not be saved to /nowhere before the game closed", "did not answer within 0.2 seconds");
        Assert.True(HasPendingChanges);
        storage.Gate.Set();
    }

    [Fact]
    public void AFailingSaveIsTheSaveProblemUntilASaveWorksAndAChangedCauseIsSaidAgain()
    {
        var storage = new ScriptedStorage { Failure = "Preferences cannot be saved because the disk is full." };
        Use(storage);
        SetInt("Game Mode", 1);
        Flush();
        Assert.Equal(storage.Failure, SaveProblem);

        // No save has worked in between, yet the message is said again because its text differs
        // from the last one.
        storage.Failure = "Preferences cannot be saved because the folder is gone.";
        SetInt("Game Mode", 2);
        Flush();
        Assert.Equal(storage.Failure, SaveProblem);
        Assert.Equal(2, Said.Count);

        storage.Failure = null;
        SetInt("Game Mode", 3);
        Flush();
        Assert.Null(SaveProblem);
        Assert.Equal(2, Said.Count);
    }
}
