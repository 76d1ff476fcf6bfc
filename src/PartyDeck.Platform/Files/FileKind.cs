namespace PartyDeck.Platform.Files;

/// <summary>What stands at a path, as the file system tells it without following a symbolic link at its end.</summary>
internal enum FileKind
{
    Missing,
    RegularFile,
    Folder,
    SymbolicLink,
    NamedPipe,
    CharacterDevice,
    BlockDevice,
    Socket,
    Other,
}
