namespace PartyDeck.Tests.Support;

/// <summary>Tests that play into or listen for the one sound server: they run one at a time.</summary>
[CollectionDefinition(TestCollections.Sound, DisableParallelization = true)]
public sealed class SoundCollection
{
    public const string Name = TestCollections.Sound;
}
