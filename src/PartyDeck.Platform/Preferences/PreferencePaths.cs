namespace PartyDeck.Platform.Preferences;

/// <summary>Where the preferences file lives when the player names no other place.</summary>
internal static class PreferencePaths
{
    public const string FolderName = "partydeck";

    /// <summary>Windows names a program's folder under %APPDATA% as the program is named.</summary>
    public const string WindowsFolderName = "PartyDeck";

    public const string FileName = "preferences.json";

    /// <summary>
    /// A relative or empty XDG_CONFIG_HOME is ignored, as the XDG base directory rules ask; without it, the home
    /// folder's .config. Null when there is neither: nowhere that is the player's own to keep the file.
    /// </summary>
    public static string? Default(string? xdgConfigHome, string? home)
    {
        var configHome = !string.IsNullOrEmpty(xdgConfigHome) && Path.IsPathRooted(xdgConfigHome)
            ? xdgConfigHome
            : home == null ? null : Path.Combine(home, ".config");
        return configHome == null ? null : Path.Combine(configHome, FolderName, FileName);
    }

    /// <summary>
    /// On Windows, under %APPDATA% (the roaming application data, which follows the user from machine to machine);
    /// should that folder be unknown, where Windows keeps it in the user's profile. Builds before this one kept the
    /// file where Linux does, under the profile's .config: a file found there, and none yet under %APPDATA%, is
    /// used where it is, so nobody's roster is left behind.
    /// </summary>
    public static string? Windows(string? appData, string? home, Func<string, bool> exists)
    {
        var folder = !string.IsNullOrEmpty(appData) && Path.IsPathRooted(appData) ? appData
            : home == null ? null : Path.Combine(home, "AppData", "Roaming");
        if (folder == null)
        {
            return null;
        }

        var path = Path.Combine(folder, WindowsFolderName, FileName);
        return !exists(path) && Default(null, home) is { } earlier && exists(earlier) ? earlier : path;
    }
}
