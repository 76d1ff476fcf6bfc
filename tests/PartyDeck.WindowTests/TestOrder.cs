using PartyDeck.Tests.Support;

[assembly: TestCollectionOrderer(LongRunsFirst.TypeName, LongRunsFirst.AssemblyName)]
