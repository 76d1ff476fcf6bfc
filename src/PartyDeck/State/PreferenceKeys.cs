namespace PartyDeck.State;

/// <summary>The keys under which the menu hands the roster and the mode to the game, the notice flag, and the menu's own.</summary>
public static class PreferenceKeys
{
    public const string GameMode = "Game Mode";
    public const string NumberOfPlayers = "Number Of Players";
    public const string DrinkResponsibly = "Drink Responsibly";

    /// <summary>The menu's own: the edition last chosen on the mode screen, 0 drinks or 1 penalties; not read by the game.</summary>
    public const string Edition = "Edition";

    /// <summary>
    /// The menu's own: the house set a game plays, by its id, or "" for the mode's own rules. "Game Mode" holds the
    /// set's base mode meanwhile, so whatever reads it meets one of its eight values.
    /// </summary>
    public const string HouseRules = "House Rules";

    /// <summary>"Player 1" to "Player 8", for roster slots 0 to 7.</summary>
    public static readonly IReadOnlyList<string> Players =
        ["Player 1", "Player 2", "Player 3", "Player 4", "Player 5", "Player 6", "Player 7", "Player 8"];

    public const int MaxPlayers = 8;
}
