namespace PartyDeck.Desktop.Options;

/// <summary>Whether the program plays by itself, and how (soak tests and benchmarks).</summary>
internal enum AutoplayChoice
{
    None,

    /// <summary>A card drawn, then the pointer moving over the screen for good.</summary>
    Hover,

    /// <summary>One whole game to game over, then quit.</summary>
    Game,

    /// <summary>The menu's mode screen with a roster typed, held still (the README's pictures).</summary>
    Modes,

    /// <summary>The table turning and cards flying up and going, for good: motion for frame rates and pictures.</summary>
    Motion,

    /// <summary>Menu, game, menu through both editions for a number of loads, then quit.</summary>
    LongNight,
}
