namespace PartyDeck.Desktop.Options;

/// <summary>How the window smooths the edges of what it draws.</summary>
internal enum Antialiasing
{
    /// <summary>The shaders smooth the edges they draw themselves: cheap under software GL.</summary>
    Edge,

    /// <summary>4x multisampling of the whole window: smooth, and costly under software GL.</summary>
    Multisample,

    /// <summary>Nothing smoothed (comparisons).</summary>
    None,
}
