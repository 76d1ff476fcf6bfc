/*
 * Holds one failure as a step number and a description, compared by value.
 */
namespace PartyDeck.Tests.Chaos;

public sealed record ChaosFailure(int Step, string What);
