namespace PartyDeck.Platform.Files;

/// <summary>Something other than a folder stands where a folder was to be made: a file, or a link that leads to no folder.</summary>
internal sealed class NotAFolderException(string path, FileKind kind)
    : IOException($"{path} is {FileKindText.Describe(kind)}, not a folder.")
{
    public string Path { get; } = path;

    public FileKind Kind { get; } = kind;
}
