Console.WriteLine("PartyDeck");
