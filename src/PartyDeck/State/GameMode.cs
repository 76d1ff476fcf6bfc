namespace PartyDeck.State;

/// <summary>The integer stored under "Game Mode". Other values show empty card texts.</summary>
public enum GameMode
{
    Classic = 0,
    BreakTheIce = 1,
    LetsParty = 2,
    GettingRowdy = 3,
    Cocktail = 4,
    LoudLibrary = 5,

    /// <summary>Called Red Hot on the menu; its rule set is Slightly Spicy.</summary>
    RedHot = 6,
    ActItOut = 7,
}
