/*
 * Gives the preference store a source that fails on load or on save, then checks what the menu's
 * banner says about it. The source must be in place before Launch, because the first screen
 * already has to show a load problem.
 */
using PartyDeck.Platform;
using PartyDeck.Scenes;
using PartyDeck.Tests.MenuScene;
using PartyDeck.Tests.Platform.Preferences;

namespace PartyDeck.Tests.Hostile;

/// <summary>The menu's banner for preference problems: each problem shown once, whole, until dismissed.</summary>
public sealed class PreferenceBannerTests : MenuSceneTest, IDisposable
{
    private const string Banner = "Preference Notice/Preference Banner";

    private readonly TempFolder folder = new();

    [Fact]
    public void ABrokenFileIsShownOnceWholeInTheBannerUntilDismissedAndNotAgainAfterAGame()
    {
        // The JSON stops inside a string, so it cannot be parsed. Assert.Single below then
        // requires exactly one warning and returns it as the expected text.
        File.WriteAllText(folder.Prefs, "{\"Player 1\": \"Al");
        PreferenceStore.UseFile(folder.Prefs);
        Launch();

        Assert.True(Shows(Banner));
        var message = Find(Banner + "/Preference Message")!.GetComponent<TextLabel>()!;
        Assert.Equal(Assert.Single(PreferenceStore.Warnings), message.Text);
        Assert.False(LabelFit.AssertFits(message).Truncated);

        Click(Banner + "/Dismiss Button");
        Assert.False(Shows(Banner));
        Assert.True(Shows("Drink Responsibly Screen"));

        Click("Confirm Button");
        Click("Mode Screen Button");
        Click("Classic Entry");
        // Builds the menu scene again without a new Launch, so a dismissed problem that came back
        // with the scene would show here.
        SceneManager.LoadNow(SceneNames.MainMenu);
        Step();
        Assert.False(Shows(Banner));
    }

    [Fact]
    public void ASaveThatStartsFailingLaterShowsThatProblemAlone()
    {
        var storage = new ScriptedStorage();
        PreferenceStore.Use(storage);
        Launch();
        Assert.False(Shows(Banner));

        // Set only once the menu is up, so the launch itself has nothing to report. Confirming the
        // notice writes its flag, which gives the store something to save.
        storage.Failure = "Preferences cannot be saved to /nowhere because the disk is full, so changes last only until the game is closed.";
        Click("Confirm Button");
        Step();

        Assert.True(Shows(Banner));
        Assert.Equal(storage.Failure, Text(Banner + "/Preference Message"));
    }

    // The engine test's Dispose is not virtual: this one also removes the folder.
    void IDisposable.Dispose()
    {
        Dispose();
        folder.Dispose();
    }
}
