namespace PartyDeck.Platform.Files;

/// <summary>What was opened turned out not to be a regular file (it changed after it was looked at).</summary>
internal sealed class NotAFileException(string path, FileKind kind)
    : IOException($"{path} is {FileKindText.Describe(kind)}, not a file.")
{
    public FileKind Kind { get; } = kind;
}
