namespace PartyDeck.Rules;

/// <summary>
/// Whether a rule keeps acting after its card is discarded, and how: what a list of the rules at the table
/// shows beside the player who drew it.
/// </summary>
public enum LastingKind
{
    /// <summary>Played out while the card is up.</summary>
    None,

    /// <summary>Stands from now on, until the game ends.</summary>
    Lasting,

    /// <summary>Held by the player who drew it, one player at a time.</summary>
    Held,

    /// <summary>Makes the player a master of its kind (questions, thumbs, foreheads, winks); the next master of that kind takes over.</summary>
    Master,

    /// <summary>Gives the player a mate.</summary>
    Mate,

    /// <summary>A king's new rule for everyone; each stands beside the ones before.</summary>
    KingsRule,
}
