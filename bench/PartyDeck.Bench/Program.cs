if (!PartyDeck.Bench.Game.GameBench.TryRun(args))
{
    Console.WriteLine("usage: PartyDeck.Bench game | game-fps | game-bare-fps | game-memory | game-alloc");
}
