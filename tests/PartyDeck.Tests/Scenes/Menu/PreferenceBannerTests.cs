/*
 * Drives the menu with preferences that are damaged or cannot be saved, and checks which lines the
 * banner carries. One test writes a broken file into a temporary folder; the others give
 * PreferenceStore a ScriptedStorage and switch its Failure between clicks. The storage is chosen
 * before Launch, so the launch itself meets the problem, and a Step after a change lets the banner
 * take it up.
 */
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.State;
using PartyDeck.Tests.Platform.Preferences;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Scenes.Menu;

/// <summary>The menu's banner for preference problems: each problem shown once, whole, until dismissed.</summary>
public sealed class PreferenceBannerTests : MenuSceneTest, IDisposable
{
    private const string Banner = "Preference Notice/Preference Banner";

    private readonly TempFolder folder = new();

    [Fact]
    public void ABrokenFileIsShownOnceWholeInTheBannerUntilDismissedAndNotAgainAfterAGame()
    {
        // The text stops inside a string value, so it is not valid JSON and loading it must leave
        // a warning.
        File.WriteAllText(folder.Prefs, "{\"Player 1\": \"Al");
        PreferenceStore.UseFile(folder.Prefs);
        Launch();

        Assert.True(Shows(Banner));
        var message = Find(Banner + "/Preference Message")!.GetComponent<TextLabel>()!;
        // Assert.Single demands exactly one warning and returns it, so the label has to hold that
        // whole text and nothing more.
        Assert.Equal(Assert.Single(PreferenceStore.Warnings), message.Text);
        Assert.False(LabelFit.AssertFits(message).Truncated);

        Click(Banner + "/Dismiss Button");
        Assert.False(Shows(Banner));
        Assert.True(Shows("Drink Responsibly Screen"));

        Click("Confirm Button");
        Click("Mode Screen Button");
        Click("Classic Entry");
        SceneManager.LoadNow(SceneNames.MainMenu);
        Step();
        Assert.False(Shows(Banner));
    }

    [Fact]
    public void ProblemsThatComeWhileTheBannerIsUpJoinItAndAfterDismissingANewOneStandsAlone()
    {
        var storage = new ScriptedStorage { LoadWarnings = [Damaged], Failure = Failure("the disk is full") };
        PreferenceStore.Use(storage);
        Launch();
        Step();
        Assert.Equal(Damaged + "\n" + Failure("the disk is full"), Text(Banner + "/Preference Message"));

        // A save that works takes its failure's line away and leaves the rest.
        storage.Failure = null;
        Click("Confirm Button");
        Step();
        Assert.Equal(Damaged, Text(Banner + "/Preference Message"));

        // Ann is added while saving still works, so only Bob's save meets the new failure; the
        // dismissed Damaged line must not return with it.
        Click(Banner + "/Dismiss Button");
        AddName("Ann");
        storage.Failure = Failure("the disk is full");
        AddName("Bob");
        Step();
        Assert.Equal(Failure("the disk is full"), Text(Banner + "/Preference Message"));
    }

    [Fact]
    public void AFailingSaveLeavesTheBannerWhenSavingWorksAgainAndComesBackWhenItFailsAgain()
    {
        var storage = new ScriptedStorage { Failure = Failure("the disk is full") };
        PreferenceStore.Use(storage);
        Launch();
        Step();
        Assert.Equal(Failure("the disk is full"), Text(Banner + "/Preference Message"));

        storage.Failure = null;
        Click("Confirm Button");
        Step();
        Assert.False(Shows(Banner));

        storage.Failure = Failure("the folder is gone");
        AddName("Ann");
        Step();
        Assert.Equal(Failure("the folder is gone"), Text(Banner + "/Preference Message"));

        storage.Failure = Failure("the disk is full");
        AddName("Bob");
        Step();
        Assert.Equal(Failure("the disk is full"), Text(Banner + "/Preference Message"));
        // The list keeps failures that the banner has already dropped, and the same text is listed
        // again when it recurs after another cause.
        Assert.Equal([Failure("the disk is full"), Failure("the folder is gone"), Failure("the disk is full")], Warnings);
    }

    private const string Damaged = "The preferences file /nowhere is empty, so it was moved to /nowhere.broken and the game starts without saved preferences.";

    private static string Failure(string cause) => $"Preferences cannot be saved to /nowhere because {cause}, so changes last only until the game is closed.";

    // The engine test's Dispose is not virtual: this one also removes the folder.
    void IDisposable.Dispose()
    {
        // This binds to the inherited method, as an explicit interface implementation cannot be
        // called by its bare name, so it does not call itself.
        Dispose();
        folder.Dispose();
    }
}
