using System.Globalization;
using System.Text;

namespace PartyDeck.Platform.Text;

/// <summary>
/// Which shaping a letter needs. A run handed to the shaper holds one such script: Hebrew beside Arabic in one
/// right-to-left run would otherwise be shaped as Hebrew, and the Arabic would not join. Latin, Greek and
/// Cyrillic shape alike and share one; digits, spaces, punctuation, symbols and marks go with their neighbours.
/// </summary>
internal static class ShapingScripts
{
    public const int Any = 0;
    public const int Alphabetic = 1;

    private static readonly (CodepointRange Range, int Script)[] Complex =
    [
        (new(0x0590, 0x05FF), 2), (new(0xFB1D, 0xFB4F), 2),
        (new(0x0600, 0x06FF), 3), (new(0x0750, 0x077F), 3), (new(0x08A0, 0x08FF), 3), (new(0xFB50, 0xFDFF), 3), (new(0xFE70, 0xFEFF), 3),
        (new(0x0700, 0x074F), 4), (new(0x0860, 0x086F), 4),
        (new(0x0780, 0x07BF), 5),
        (new(0x07C0, 0x07FF), 6),
        (new(0x0800, 0x085F), 7),
    ];

    public static int Of(Rune rune)
    {
        var category = Rune.GetUnicodeCategory(rune);
        if (category is not (UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
            or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter))
        {
            return Any;
        }

        foreach (var (range, script) in Complex)
        {
            if (range.Contains(rune.Value))
            {
                return script;
            }
        }

        return Alphabetic;
    }
}
