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

    /// <summary>Lit, with the share of each pixel inside a card's rounded outline as its alpha (a card's border).</summary>
    CardEdge,

    /// <summary>Lit, with the share of each pixel within the card's thickness as its alpha (a card's grown edge).</summary>
    CardSide,
}
