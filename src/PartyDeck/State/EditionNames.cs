namespace PartyDeck.State;

/// <summary>What the game's texts call each edition: in a sentence ("the penalty edition"), or as a heading.</summary>
public static class EditionNames
{
    /// <summary>"drinks edition" or "penalty edition", as it reads inside a sentence.</summary>
    public static string InSentence(PlayEdition edition) => edition == PlayEdition.Penalties ? "penalty edition" : "drinks edition";

    /// <summary>"Drinks edition" or "Penalty edition", as it stands alone or opens a line.</summary>
    public static string Heading(PlayEdition edition)
    {
        var name = InSentence(edition);
        return char.ToUpperInvariant(name[0]) + name[1..];
    }
}
