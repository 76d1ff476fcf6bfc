namespace PartyDeck.Desktop.Rendering;

/// <summary>
/// The world's shader programs. Each is a program of its own: software GL runs both arms of a branch on a
/// uniform, so a flag in one program would cost every pixel the work of all of them.
/// </summary>
internal enum ShaderKind
{
    /// <summary>Texture and tint under the light.</summary>
    Lit,

    /// <summary>Texture and tint alone, for signs and glows.</summary>
    Unlit,

    /// <summary>
    /// Lit, with the share of each pixel that the card covers as its alpha: inside its rounded outline on a
    /// band, within its thickness on its grown edge (a card's border).
    /// </summary>
    CardEdge,
}
