namespace PartyDeck.Tests.Desktop;

/// <summary>
/// Tests that start the desktop program in a window. They run one at a time and apart from other
/// collections: a window takes the keyboard focus and the pointer that xdotool drives.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
