using System.Text;

namespace PartyDeck.Platform.Text;

/// <summary>What makes a user-perceived character an emoji sequence, which the colour emoji font draws as one picture.</summary>
internal static class EmojiSequences
{
    private const int PresentationSelector = 0xFE0F;
    private const int Joiner = 0x200D;
    private const int Keycap = 0x20E3;

    private static readonly CodepointRange SkinTones = new(0x1F3FB, 0x1F3FF);
    private static readonly CodepointRange Tags = new(0xE0020, 0xE007F);
    private static readonly CodepointRange RegionalIndicators = new(0x1F1E6, 0x1F1FF);

    /// <summary>Whether one text element asks for an emoji: a presentation selector, a joiner, a keycap, a skin tone, tags or a flag's letters.</summary>
    public static bool IsSequence(ReadOnlySpan<char> element)
    {
        foreach (var rune in element.EnumerateRunes())
        {
            var c = rune.Value;
            if (c is PresentationSelector or Joiner or Keycap || SkinTones.Contains(c) || Tags.Contains(c) || RegionalIndicators.Contains(c))
            {
                return true;
            }
        }

        return false;
    }
}
