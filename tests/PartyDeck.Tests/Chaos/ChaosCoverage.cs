/*
 * Tallies how far chaotic sessions got: ChaosInvariants raises the counts as it meets new scenes,
 * discards and end dialogs, Add sums another tally into this one, and ToString gives the totals as
 * one line.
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

    public override string ToString() =>
        $"{Menus} menus, {Games} games, {Discards} discards, {ContinueDialogs} continue dialogs, {GameOvers} game overs";
}
