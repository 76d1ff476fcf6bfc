using PartyDeck.Platform.Rendering;
using PartyDeck.Scenes.Kit;

namespace PartyDeck.Desktop.Textures;

/// <summary>
/// Paints the texture a key names, in memory and on any thread; <see cref="TextureCache"/> uploads it. The
/// looks are described where the game names them, in <see cref="Surface"/> and <see cref="TextureKey"/>.
/// </summary>
internal static class TextureFactory
{
    /// <summary>The painting of a key, or null when it names no texture (draw the plain colour).</summary>
    public static PaintedTexture? Paint(TextureKey key)
    {
        if (key is CardFaceTexture face)
        {
            return Enum.IsDefined(face.Rank) && Enum.IsDefined(face.Suit) ? CardFacePainter.Paint(CardFace.Of(face.Rank, face.Suit)) : null;
        }

        if (key is not SurfaceTexture painted)
        {
            return null;
        }

        return painted.Surface switch
        {
            Surface.GreenFelt => FeltPainter.Paint(PixelCanvas.Rgb(0x1E6B3C), 1),
            Surface.RedFelt => FeltPainter.Paint(PixelCanvas.Rgb(0x8A1C24), 2),
            Surface.BlueFelt => FeltPainter.Paint(PixelCanvas.Rgb(0x1D3F7A), 3),
            Surface.Wood => WoodPainter.Paint(PixelCanvas.Rgb(0xA86B3A), PixelCanvas.Rgb(0x5C3318), 4),
            Surface.DarkWood => WoodPainter.Paint(PixelCanvas.Rgb(0x6A3E22), PixelCanvas.Rgb(0x2E180C), 6),
            Surface.CrownGold => GoldPainter.Paint(),
            Surface.MenuBackground => MenuBackgroundPainter.Paint(),
            Surface.DrinkCardBack => CardBackPainter.Paint(CardBackDesign.Drink),
            Surface.PenaltyCardBack => CardBackPainter.Paint(CardBackDesign.Penalty),
            _ => null,
        };
    }
}
