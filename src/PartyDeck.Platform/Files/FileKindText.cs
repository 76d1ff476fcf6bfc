namespace PartyDeck.Platform.Files;

/// <summary>A kind of file-system entry as words that follow "is", for messages to the player.</summary>
internal static class FileKindText
{
    private static readonly Dictionary<FileKind, string> Texts = new()
    {
        [FileKind.Folder] = "a folder",
        [FileKind.SymbolicLink] = "a symbolic link",
        [FileKind.NamedPipe] = "a named pipe (FIFO)",
        [FileKind.CharacterDevice] = "a device",
        [FileKind.BlockDevice] = "a disk device",
        [FileKind.Socket] = "a socket",
        [FileKind.Other] = "something other than a file",
        [FileKind.RegularFile] = "a file",
        [FileKind.Missing] = "nothing",
    };

    public static string Describe(FileKind kind) => Texts[kind];
}
