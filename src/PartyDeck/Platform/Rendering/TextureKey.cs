namespace PartyDeck.Platform;

/// <summary>
/// Names a texture the desktop paints: one of the <see cref="Surface"/>s, or the face of a card of a rank
/// and suit. The default names none, which draws the element's plain colour. A surface converts to a key.
/// </summary>
public readonly record struct TextureKey
{
    private TextureKey(Surface surface, bool isFace, CardRank rank, CardSuit suit)
    {
        Surface = surface;
        IsFace = isFace;
        Rank = rank;
        Suit = suit;
    }

    /// <summary>The surface named, or <see cref="Surface.None"/> for a card face and for no texture.</summary>
    public Surface Surface { get; }

    public bool IsFace { get; }

    /// <summary>For a card face: its rank.</summary>
    public CardRank Rank { get; }

    /// <summary>For a card face: its suit.</summary>
    public CardSuit Suit { get; }

    public bool IsNone => !IsFace && Surface == Surface.None;

    /// <summary>No texture: the element's plain colour.</summary>
    public static TextureKey None => default;

    /// <summary>A card's face: the rank and suit in two opposite corners (see <see cref="CardFaceArt"/>), the middle clear.</summary>
    public static TextureKey Face(CardRank rank, CardSuit suit) => new(Surface.None, isFace: true, rank, suit);

    public static implicit operator TextureKey(Surface surface) => new(surface, isFace: false, default, default);

    public override string ToString() => IsFace ? $"the face {Rank} of {Suit}" : Surface.ToString();
}
