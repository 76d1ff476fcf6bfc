namespace PartyDeck.Desktop.Textures;

/// <summary>
/// Paints the game's textures from their keys, in memory and on any thread; <see cref="TextureCache"/>
/// uploads them. The keys scenes may use (MeshRenderer.Texture, FaceTexture, BackTexture, UiImage.Texture):
/// <list type="bullet">
/// <item>"felt" green baize, "felt-red" red baize (the penalty edition's table), "felt-blue" blue baize; they tile.</item>
/// <item>"wood" warm polished grain, "wood-dark" a darker one; they tile.</item>
/// <item>"crown-gold" brushed gold for crowns; tiles.</item>
/// <item>"card-back:drink" burgundy with a gold lattice and the suits, "card-back:penalty" midnight blue with a star.</item>
/// <item>"face:RANK:SUIT" a card face, RANK one of 2 … 10, jack, queen, king, ace (or j, q, k, a), SUIT one of spades,
/// hearts, diamonds, clubs, for example "face:queen:hearts". The rank and suit stand in the top-left corner and, turned,
/// in the bottom-right, each within the outer 24 % of the width and 27 % of the height; the rest is clear for the rule.</item>
/// <item>"menu-background" a seamless 512 × 512 tile of faint suits on plum, repeating outside 0 to 1; keep the image
/// square (or its UvRect in the image's proportions) to keep the suits round.</item>
/// </list>
/// Any other key draws the plain colour of its element.
/// </summary>
internal static class TextureFactory
{
    private const string FacePrefix = "face:";

    /// <summary>True for keys that name a card face (painted only once a face is seen).</summary>
    public static bool IsFace(string key) => key.StartsWith(FacePrefix, StringComparison.Ordinal);

    public static PaintedTexture? Paint(string key)
    {
        switch (key)
        {
            case "felt":
                return FeltPainter.Paint(PixelCanvas.Rgb(0x1E6B3C), 1);
            case "felt-red":
                return FeltPainter.Paint(PixelCanvas.Rgb(0x8A1C24), 2);
            case "felt-blue":
                return FeltPainter.Paint(PixelCanvas.Rgb(0x1D3F7A), 3);
            case "wood":
                return WoodPainter.Paint(PixelCanvas.Rgb(0xA86B3A), PixelCanvas.Rgb(0x5C3318), 4);
            case "wood-dark":
                return WoodPainter.Paint(PixelCanvas.Rgb(0x6A3E22), PixelCanvas.Rgb(0x2E180C), 6);
            case "crown-gold":
                return GoldPainter.Paint();
            case "menu-background":
                return MenuBackgroundPainter.Paint();
            case "card-back:drink":
                return CardBackPainter.Paint(CardBackDesign.Drink);
            case "card-back:penalty":
                return CardBackPainter.Paint(CardBackDesign.Penalty);
        }

        return IsFace(key) && CardFace.TryParse(key[FacePrefix.Length..], out var face) ? CardFacePainter.Paint(face) : null;
    }
}
