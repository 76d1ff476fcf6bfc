namespace PartyDeck.PrefsProbe;

/// <summary>The keys the probe writes and the values one generation gives them; the crash test checks them.</summary>
public static class ProbeKeys
{
    public const string Generation = "Generation";

    public static readonly string[] Names = [.. Enumerable.Range(1, 8).Select(slot => $"Player {slot}")];

    // Long enough that a save is several kilobytes, not one tiny write.
    public static string NameFor(int generation) => $"{generation} " + new string('x', 400);
}
