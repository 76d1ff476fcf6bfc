using PartyDeck.Platform.Files;
using PartyDeck.Platform.Lifetime;
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Scenes;
using PartyDeck.State;

namespace PartyDeck.Record;

/// <summary>
/// The game in progress, kept in a file of its own beside the preferences ("preferences.game.json" beside
/// "preferences.json") so that closing the window, a crash or a power cut does not lose it: the menu offers to
/// continue it. A game keeps itself here from its first card on; leaving it on purpose or playing it to the end
/// ends it, and the file then holds no game. The file is written whole at every save: a game is one record, and
/// two windows playing at once never leave a mix of both.
/// </summary>
public static class SavedGames
{
    public const string FileTag = "game";

    public static readonly FileWords Words = new(
        "saved game",
        "The game in progress",
        "game in progress",
        static _ => "the menu has no game to continue",
        "it cannot be continued once the game is closed");

    private static KeptValues file = KeptValues.InMemory();
    private static SavedGame? continuing;

    /// <summary>The game the menu offers to continue, or null.</summary>
    public static SavedGame? Waiting { get; private set; }

    /// <summary>Every problem with the saved game file said so far, oldest first, for showing on screen.</summary>
    public static IReadOnlyList<string> Warnings => file.Warnings;

    /// <summary>While saving the game fails, the sentence that said why.</summary>
    public static string? SaveProblem => file.SaveProblem;

    /// <summary>
    /// Keeps the game beside the preferences file, and reads what was kept there. Where the preferences
    /// themselves live in memory only, so does the game.
    /// </summary>
    public static void UseFileBeside(string? preferencesPath)
    {
        file.WaitUntilSaved(PreferenceStore.ClosePatience);
        file = PreferenceStore.KeptInMemoryOnly || preferencesPath == null
            ? KeptValues.InMemory()
            : KeptValues.Open(Beside(preferencesPath), Words, PreferenceStore.LoadPatience, writesWhole: true);
        Waiting = null;

        // A damaged file was set aside as it was read: what could be read of it is not a game to deal again.
        if (file.Warnings.Count > 0 || file.Values.Count == 0)
        {
            return;
        }

        Waiting = SavedGameFormat.Read(file.Values, out var problem);
        if (problem != null)
        {
            file.SetAside(problem);
        }
    }

    /// <summary>Keeps the game as it stands now, in place of the one kept before.</summary>
    public static void Keep(SavedGame game)
    {
        Waiting = game;
        file.Save(SavedGameFormat.Write(game));
    }

    /// <summary>The game is over or was left on purpose: nothing is left to continue.</summary>
    public static void End()
    {
        Waiting = null;
        file.Save(new Dictionary<string, object>(StringComparer.Ordinal));
    }

    /// <summary>A kept game that cannot be dealt again: put its file aside, saying why, and offer it no more.</summary>
    public static void GiveUp(string problem)
    {
        Waiting = null;
        file.SetAside(problem);
    }

    /// <summary>
    /// Plays the waiting game on: its mode and roster go to the game through the preferences, as the menu hands
    /// every game over, and its scene is loaded to deal it again.
    /// </summary>
    public static void Continue()
    {
        if (Waiting is not { } game)
        {
            return;
        }

        PreferenceStore.SetInt(PreferenceKeys.GameMode, game.GameMode);
        PreferenceStore.SetString(PreferenceKeys.HouseRules, game.HouseSet);
        PreferenceStore.SetInt(PreferenceKeys.NumberOfPlayers, game.Roster.Count);
        for (var i = 0; i < PreferenceKeys.MaxPlayers; i++)
        {
            PreferenceStore.SetString(PreferenceKeys.Players[i], game.Roster.NameOf(i));
        }

        continuing = game;
        SceneManager.Load(game.Scene);
    }

    /// <summary>The game to deal again in the scene being built, once: a later load of the scene is a new game.</summary>
    public static SavedGame? TakeContinuing(string scene)
    {
        var game = continuing is { } c && c.Scene == scene ? c : null;
        continuing = null;
        return game;
    }

    /// <summary>Takes in how earlier saves ended (the engine's frame does the same for the preferences).</summary>
    public static bool TakeResults() => file.TakeResults();

    /// <summary>Waits for the last save to reach the file, as the game does when it closes; false if patience ran out.</summary>
    public static bool FlushAndWait() => file.WaitUntilSaved(PreferenceStore.ClosePatience);

    /// <summary>The file beside a preferences file that keeps the game in progress.</summary>
    public static string Beside(string preferencesPath) => DerivedName.Companion(preferencesPath, $".{FileTag}.json");

    static SavedGames() => ClassState.Join(ResetClassState);

    internal static void ResetClassState()
    {
        // A save under way ends before the file is let go, as it would when the game closes.
        file.WaitUntilSaved(PreferenceStore.ClosePatience);
        file = KeptValues.InMemory();
        Waiting = null;
        continuing = null;
    }
}
