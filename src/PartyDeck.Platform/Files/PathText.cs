namespace PartyDeck.Platform.Files;

/// <summary>A path as messages show it: whole, unless it is too long to read, then its start and its end.</summary>
public static class PathText
{
    private const int Longest = 100;
    private const int Head = 40;
    private const int Tail = 30;

    public static string Shown(string path) =>
        path.Length <= Longest ? path : $"{path[..Head]}…{path[^Tail..]} ({path.Length:N0} characters)";
}
