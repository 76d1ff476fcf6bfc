/*
 * Counts how much of the game chaotic sessions reached. ChaosInvariants raises the counters during
 * a session, and Add sums sessions into one total. Pack and Unpack carry that total between copies
 * of the assemblies as plain text.
 */
namespace PartyDeck.Tests.Chaos;

public sealed class ChaosCoverage
{
    public int Menus { get; set; }

    public int Games { get; set; }

    public int Discards { get; set; }

    public int ContinueDialogs { get; set; }

    public int GameOvers { get; set; }

    public void Add(ChaosCoverage other)
    {
        Menus += other.Menus;
        Games += other.Games;
        Discards += other.Discards;
        ContinueDialogs += other.ContinueDialogs;
        GameOvers += other.GameOvers;
    }

    /// <summary>The counts as one line of numbers, to carry across from a fresh copy of the assemblies.</summary>
    public string Pack() => $"{Menus} {Games} {Discards} {ContinueDialogs} {GameOvers}";

    /// <summary>
    /// The order must match Pack: "3 2 40 1 0" reads as 3 menus, 2 games and 40 discards. Fewer
    /// than five numbers throw.
    /// </summary>
    public static ChaosCoverage Unpack(string packed)
    {
        var n = packed.Split(' ').Select(static s => int.Parse(s, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        return new ChaosCoverage { Menus = n[0], Games = n[1], Discards = n[2], ContinueDialogs = n[3], GameOvers = n[4] };
    }

    public override string ToString() =>
        $"{Menus} menus, {Games} games, {Discards} discards, {ContinueDialogs} continue dialogs, {GameOvers} game overs";
}
