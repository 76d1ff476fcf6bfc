namespace PartyDeck.Tests.Sound;

/// <summary>Tests that play into or listen for the one sound server: they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SoundCollection
{
    public const string Name = "Sound";
}
