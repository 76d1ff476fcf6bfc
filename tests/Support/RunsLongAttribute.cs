namespace PartyDeck.Tests.Support;

/// <summary>
/// Marks a test class that takes far longer than the rest (a long night of scene loads): its collection is
/// started first, so that the other classes run beside it instead of after it.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RunsLongAttribute : Attribute
{
}
