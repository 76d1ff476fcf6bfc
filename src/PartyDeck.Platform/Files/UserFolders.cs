namespace PartyDeck.Platform.Files;

/// <summary>Folders of the user's own that the game may put a file in for them.</summary>
public static class UserFolders
{
    /// <summary>
    /// The user's documents folder when there is one: the system's own (XDG_DOCUMENTS_DIR on Linux), else a
    /// Documents folder in the home folder; null when neither exists.
    /// </summary>
    public static string? Documents()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var documents = Environment.GetFolderPath(Environment.SpecialFolder.MyDocuments);

        // Where no documents folder is set up, .NET names the home folder itself.
        if (string.IsNullOrEmpty(documents) || PathsEqual(documents, home))
        {
            documents = string.IsNullOrEmpty(home) ? "" : Path.Combine(home, "Documents");
        }

        return documents.Length > 0 && RegularFiles.KindAt(documents) == FileKind.Folder ? documents : null;
    }

    private static bool PathsEqual(string a, string b) =>
        string.Equals(Path.TrimEndingDirectorySeparator(a), Path.TrimEndingDirectorySeparator(b), StringComparison.Ordinal);
}
