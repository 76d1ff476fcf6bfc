using PartyDeck.Platform;
using static PartyDeck.Platform.PreferenceStore;

namespace PartyDeck.Tests.Platform.Preferences;

public class PreferenceStoreTests : PreferenceTest
{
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

        storage.Failure = "Preferences cannot be saved.";
        SetInt("Game Mode", 4);
        Flush();
        Assert.Equal(2, Said.Count);
    }
}
