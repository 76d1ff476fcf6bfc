using PartyDeck.Platform.Input;
using PartyDeck.Platform.Lifetime;
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Ui;

namespace PartyDeck.Audio;

/// <summary>
/// The volume setting, kept in the preferences so the next launch starts where this one ended. M mutes and
/// unmutes from anywhere a name field could not take it as a letter; unmuting brings back the level muted.
/// </summary>
public static class Volume
{
    /// <summary>The game's own key, beside the keys the menu hands the game through.</summary>
    public const string PreferenceKey = "PartyDeck Volume";

    /// <summary>How each level is stored, in level order. A missing or unknown value reads as Normal.</summary>
    private static readonly string[] StoredNames = ["off", "quiet", "normal", "loud"];

    private static VolumeLevel beforeMute = VolumeLevel.Normal;
    private static VolumeLevel level = VolumeLevel.Normal;

    /// <summary>The store's load the level was read from; read again only when the store takes in new values.</summary>
    private static int readFrom = -1;

    public static VolumeLevel Level
    {
        get
        {
            if (readFrom != PreferenceStore.Loads)
            {
                level = Parse(PreferenceStore.GetString(PreferenceKey));
                readFrom = PreferenceStore.Loads;
            }

            return level;
        }
    }

    /// <summary>Sets the level and saves it with the preferences.</summary>
    public static void Set(VolumeLevel next)
    {
        if (!Enum.IsDefined(next) || next == Level)
        {
            return;
        }

        level = next;
        PreferenceStore.SetString(PreferenceKey, StoredNames[(int)next]);
        Sounds.Sink.SetVolume(next);
    }

    /// <summary>The menu control: one level louder, and from the loudest back to off.</summary>
    public static void StepUp() => Set(Level == VolumeLevel.Loud ? VolumeLevel.Off : Level + 1);

    public static void ToggleMute()
    {
        if (Level == VolumeLevel.Off)
        {
            Set(beforeMute);
            return;
        }

        beforeMute = Level;
        Set(VolumeLevel.Off);
    }

    /// <summary>
    /// Runs once a frame, after the input: an M toggles the sound unless a name field could take it as a letter, the
    /// focused one or one on screen that takes what is typed while nothing is focused.
    /// </summary>
    internal static void OnFrame()
    {
        if (Keyboard.WasPressed(Key.M) && UiInput.TypingTarget == null)
        {
            ToggleMute();
        }
    }

    static Volume() => ClassState.Join(ResetToProcessStart);

    internal static void ResetToProcessStart()
    {
        beforeMute = VolumeLevel.Normal;
        level = VolumeLevel.Normal;
        readFrom = -1;
    }

    private static VolumeLevel Parse(string stored)
    {
        for (var i = 0; i < StoredNames.Length; i++)
        {
            if (string.Equals(stored, StoredNames[i], StringComparison.Ordinal))
            {
                return (VolumeLevel)i;
            }
        }

        return VolumeLevel.Normal;
    }
}
