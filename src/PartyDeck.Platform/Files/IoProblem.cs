namespace PartyDeck.Platform.Files;

/// <summary>Turns a failed file operation into a few plain words that finish "because ...".</summary>
internal static class IoProblem
{
    // Unix errno values and Windows HRESULTs that .NET leaves in IOException.HResult.
    private static readonly Dictionary<int, string> KnownCauses = new()
    {
        [28] = "the disk is full",
        [122] = "the disk quota is used up",
        [30] = "the file system is read-only",
        [21] = "it is a folder, not a file",
        [40] = "its symbolic links go round in a loop",
        [24] = "the game may open no more files (it is at its open-file limit)",
        [23] = "the system may open no more files",
        [unchecked((int)0x80070070)] = "the disk is full",
        [unchecked((int)0x80070027)] = "the disk is full",
    };

    /// <param name="path">The path that was written, to say which part of it is missing or too long.</param>
    /// <param name="denied">What a refused permission means at the step that failed.</param>
    public static string Describe(Exception error, string path, string denied) => error switch
    {
        UnauthorizedAccessException => denied,
        LockHeldException held => $"another running game held its lock for {held.Patience.TotalSeconds:0.#} seconds",
        NotAFileException notAFile => $"it is {FileKindText.Describe(notAFile.Kind)}, not a file",
        NotAFolderException { Kind: FileKind.SymbolicLink } link => $"{PathText.Shown(link.Path)} is a symbolic link that leads to no folder, and no folder is made through a link",
        NotAFolderException notAFolder => $"{PathText.Shown(notAFolder.Path)} is {FileKindText.Describe(notAFolder.Kind)}, not a folder",
        PathTooLongException => PathLimits.Describe(path),
        FileNotFoundException or DirectoryNotFoundException => MissingPart(path),
        IOException when KnownCauses.TryGetValue(error.HResult, out var cause) => cause,
        _ => $"of an error ({error.Message.TrimEnd('.')})",
    };

    /// <summary>
    /// Why a file could not be made at path: the folder above it is missing, or is not a folder, or (when it is
    /// there) does not take new files, as /proc does not.
    /// </summary>
    private static string MissingPart(string path)
    {
        var missing = Path.GetDirectoryName(path);
        for (var folder = missing; !string.IsNullOrEmpty(folder); folder = Path.GetDirectoryName(folder))
        {
            if (Directory.Exists(folder))
            {
                return folder == missing ? $"the folder {PathText.Shown(folder)} does not allow files to be made in it" : $"the folder {PathText.Shown(missing!)} does not exist";
            }

            if (File.Exists(folder))
            {
                return $"{PathText.Shown(folder)} is not a folder";
            }

            missing = folder;
        }

        return "a folder on its path does not exist";
    }
}
