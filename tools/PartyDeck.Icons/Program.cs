using PartyDeck.Icons;

// Regenerates the committed icon files: `dotnet run --project tools/PartyDeck.Icons -- assets/icon`.
if (args.Length != 1)
{
    Console.Error.WriteLine("Usage: PartyDeck.Icons OUTPUT-FOLDER");
    return 2;
}

IconFiles.WriteAll(args[0]);
return 0;
