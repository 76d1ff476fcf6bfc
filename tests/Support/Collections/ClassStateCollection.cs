namespace PartyDeck.Tests.Support;

/// <summary>Tests that touch class-wide game or engine state run one at a time in this collection.</summary>
[CollectionDefinition(TestCollections.ClassState, DisableParallelization = true)]
public sealed class ClassStateCollection
{
    public const string Name = TestCollections.ClassState;
}
