using PartyDeck.Platform.Lifetime;
using PartyDeck.Platform.Preferences;

namespace PartyDeck.State;

/// <summary>
/// The text-size setting, kept in the preferences so the next launch starts with it. A game scene reads it when
/// it is built; the menu changes it.
/// </summary>
public static class TextSizeSetting
{
    /// <summary>The game's own key, beside the keys the menu hands the game through.</summary>
    public const string PreferenceKey = "PartyDeck Text Size";

    /// <summary>How each size is stored, in size order. A missing or unknown value reads as Normal.</summary>
    private static readonly string[] StoredNames = ["normal", "large"];

    private static TextSize size = TextSize.Normal;

    /// <summary>The store's load the size was read from; read again only when the store takes in new values.</summary>
    private static int readFrom = -1;

    public static TextSize Current
    {
        get
        {
            if (readFrom != PreferenceStore.Loads)
            {
                var stored = PreferenceStore.GetString(PreferenceKey);
                size = string.Equals(stored, StoredNames[(int)TextSize.Large], StringComparison.Ordinal) ? TextSize.Large : TextSize.Normal;
                readFrom = PreferenceStore.Loads;
            }

            return size;
        }
    }

    public static void Set(TextSize next)
    {
        if (!Enum.IsDefined(next) || next == Current)
        {
            return;
        }

        size = next;
        PreferenceStore.SetString(PreferenceKey, StoredNames[(int)next]);
    }

    /// <summary>The menu control: Normal to Large and back.</summary>
    public static void Toggle() => Set(Current == TextSize.Large ? TextSize.Normal : TextSize.Large);

    static TextSizeSetting() => ClassState.Join(ResetToProcessStart);

    internal static void ResetToProcessStart()
    {
        size = TextSize.Normal;
        readFrom = -1;
    }
}
