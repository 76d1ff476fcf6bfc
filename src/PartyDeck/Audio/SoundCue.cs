namespace PartyDeck.Audio;

/// <summary>The moments the game wants heard; the host decides what each sounds like.</summary>
public enum SoundCue
{
    /// <summary>A card is taken from the table and starts its flight to the camera.</summary>
    CardLift,

    /// <summary>The card has come to rest in front of the camera.</summary>
    CardArrive,

    /// <summary>The card in front of the camera is thrown away.</summary>
    Discard,

    /// <summary>A king took a crown off the table.</summary>
    CrownOff,

    /// <summary>The last king is out: the continue dialog comes up.</summary>
    FourthKing,

    /// <summary>The last card is gone: the game-over dialog comes up.</summary>
    GameOver,

    /// <summary>A button was pressed.</summary>
    Click,

    /// <summary>The notice was confirmed.</summary>
    Confirm,

    /// <summary>The table is being turned.</summary>
    TableTurn,
}
