using System.Globalization;
using System.Text;
using HarfBuzzSharp;

namespace PartyDeck.Platform.Text;

/// <summary>
/// Which shaping a letter needs: its Unicode script. A run handed to the shaper holds one script: Hebrew beside
/// Arabic in one right-to-left run would otherwise be shaped as Hebrew and the Arabic would not join, and Hangul
/// after a Han character would miss the Hangul shaper that composes its jamo. Latin, Greek and Cyrillic shape
/// alike and share one; digits, spaces, punctuation, symbols and marks go with their neighbours.
/// </summary>
internal static class ShapingScripts
{
    public const int Any = 0;
    public const int Alphabetic = 1;

    public static int Of(Rune rune)
    {
        var category = Rune.GetUnicodeCategory(rune);
        if (category is not (UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
            or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter or UnicodeCategory.SpacingCombiningMark))
        {
            return Any;
        }

        var script = UnicodeFunctions.Default.GetScript(rune.Value);
        if (script == Script.Latin || script == Script.Greek || script == Script.Cyrillic)
        {
            return Alphabetic;
        }

        return script == Script.Common || script == Script.Inherited || script == Script.Unknown ? Any : (int)(uint)script;
    }
}
