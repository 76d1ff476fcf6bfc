namespace PartyDeck.Tests.Support;

/// <summary>
/// A preferences file a player could end up with: what it holds, what the game must keep of it afterwards,
/// and where the original must be found.
/// </summary>
public sealed record BrokenFile(string Name, string Content, BrokenFile.Kept Original, IReadOnlyDictionary<string, object> Readable)
{
    public enum Kept
    {
        /// <summary>Renamed aside whole; a fresh file takes its place.</summary>
        MovedAside,

        /// <summary>Copied aside; the file is rewritten with what could be read.</summary>
        CopiedAside,

        /// <summary>Left exactly as it is.</summary>
        InPlace,
    }
}
