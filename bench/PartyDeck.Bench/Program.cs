PartyDeck.Bench.Game.SteadyPlayAllocations.Run();
