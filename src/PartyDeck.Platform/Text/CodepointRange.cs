namespace PartyDeck.Platform.Text;

/// <summary>An inclusive run of codepoints.</summary>
public readonly record struct CodepointRange(int First, int Last)
{
    public bool Contains(int codepoint) => codepoint >= First && codepoint <= Last;

    /// <summary>Whether any of the ranges holds the codepoint.</summary>
    public static bool AnyContains(ReadOnlySpan<CodepointRange> ranges, int codepoint)
    {
        foreach (var range in ranges)
        {
            if (range.Contains(codepoint))
            {
                return true;
            }
        }

        return false;
    }
}
