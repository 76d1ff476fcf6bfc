namespace PartyDeck.Tests.Support;

/// <summary>
/// The names of the test collections. Their definitions live in the test assemblies (in Collections/, which
/// each test project compiles), since a collection is defined by the assembly whose tests it holds.
/// </summary>
public static class TestCollections
{
    /// <summary>Tests on class-wide state: one at a time, each from a reset to process start.</summary>
    public const string ClassState = "Class state";

    /// <summary>Tests that play into or listen for the one sound server.</summary>
    public const string Sound = "Sound";

    /// <summary>Window tests that use the display the tests were started under rather than one of their own.</summary>
    public const string Window = "Window";
}
