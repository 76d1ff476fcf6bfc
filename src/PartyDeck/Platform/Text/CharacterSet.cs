namespace PartyDeck.Platform.Text;

/// <summary>
/// The characters the game rasterises into its font atlases. Anything outside this set is drawn as the
/// font's placeholder, so layout and drawing agree on what appears.
/// </summary>
public static class CharacterSet
{
    public static readonly IReadOnlyList<CodepointRange> Default =
    [
        new(0x0020, 0x007E), // ASCII
        new(0x00A0, 0x00FF), // Latin-1
        new(0x0100, 0x017F), // Latin Extended-A
        new(0x0300, 0x036F), // combining accents, so decomposed names still read right
        new(0x2010, 0x2027), // dashes, quotes, bullet, ellipsis
        new(0x2030, 0x205E), // per mille, primes, guillemets
        new(0x20AC, 0x20AC), // euro
        new(0x2660, 0x2667), // card suits
        new(0xFFFD, 0xFFFD), // placeholder
    ];
}
