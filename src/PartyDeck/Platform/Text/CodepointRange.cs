namespace PartyDeck.Platform.Text;

/// <summary>An inclusive run of codepoints.</summary>
public readonly record struct CodepointRange(int First, int Last)
{
    public bool Contains(int codepoint) => codepoint >= First && codepoint <= Last;
}
