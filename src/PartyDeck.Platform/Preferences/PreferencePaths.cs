namespace PartyDeck.Platform.Preferences;

/// <summary>Where the preferences file lives when the player names no other place.</summary>
internal static class PreferencePaths
{
    public const string FolderName = "partydeck";
    public const string FileName = "preferences.json";

    /// <summary>A relative or empty XDG_CONFIG_HOME is ignored, as the XDG base directory rules ask.</summary>
    public static string Default(string? xdgConfigHome, string home)
    {
        var configHome = !string.IsNullOrEmpty(xdgConfigHome) && Path.IsPathRooted(xdgConfigHome)
            ? xdgConfigHome
            : Path.Combine(home, ".config");
        return Path.Combine(configHome, FolderName, FileName);
    }
}
