namespace PartyDeck.Tests.Support;

/// <summary>
/// Window tests that use the display the tests were started under, rather than one of their own: they run one
/// at a time and apart from other collections, since a window takes that display's keyboard focus and the
/// pointer that xdotool drives. New window tests derive from <see cref="Support.WindowTest"/> instead.
/// </summary>
[CollectionDefinition(TestCollections.Window, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = TestCollections.Window;
}
