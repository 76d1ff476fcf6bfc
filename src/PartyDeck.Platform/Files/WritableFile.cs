namespace PartyDeck.Platform.Files;

/// <summary>Makes sure a regular file can be written at a path before a library that cannot say why it failed writes it.</summary>
internal static class WritableFile
{
    /// <summary>
    /// Opens the regular file at path for writing, making it if there is none (created then says so), and closes it
    /// again; returns null, or why not, as words that finish "because ...". Nothing else at the path is opened.
    /// </summary>
    public static string? Prepare(string path, out bool created)
    {
        created = false;
        try
        {
            var target = RegularFiles.Resolve(path);
            var kind = RegularFiles.KindAt(target);
            if (kind is not (FileKind.RegularFile or FileKind.Missing))
            {
                return $"it is {FileKindText.Describe(kind)}, not a file";
            }

            RegularFiles.OpenToWrite(target, create: true).Dispose();
            created = kind == FileKind.Missing;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return IoProblem.Describe(e, path, "permission was denied");
        }
    }

    /// <summary>Removes the empty file <see cref="Prepare"/> made when nothing was written into it after all.</summary>
    public static void Abandon(string path, bool created)
    {
        try
        {
            if (created)
            {
                File.Delete(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An empty file is left behind; the message already says the picture was not written.
        }
    }
}
