namespace PartyDeck.Rules;

/// <summary>
/// What a rule leaves at the table once its card is gone. A master holds a power until a new master of the same
/// kind takes it over; a held card belongs to one player at a time; a mate ties two players together; the
/// durations last from the draw on; a king's rule stands beside the others.
/// </summary>
public enum LastingKind
{
    None,
    QuestionMaster,
    ThumbMaster,
    ForeheadMaster,
    WinkMaster,
    Mate,
    HeldCard,
    FromNowOn,
    UntilTheEnd,
    KingsRule,
}
