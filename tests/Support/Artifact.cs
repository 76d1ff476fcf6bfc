namespace PartyDeck.Tests.Support;

/// <summary>The downloads bash release/build writes into dist/.</summary>
public enum Artifact
{
    LinuxArchive,
    DebianPackage,
    WindowsArchive,
    MacArchive,
}
