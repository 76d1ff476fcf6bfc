/*
 * Holds the icon's colours as straight RGBA vectors with channels from 0 to 1, ready for a layer's
 * paint. Rgb builds each constant from a packed hex value, and Blend mixes two of them for
 * gradients. Alpha stays apart from the colour because IconPicture.Pixel multiplies it in while
 * compositing; premultiplied values here would come out too dark.
 */
using System.Numerics;

namespace PartyDeck.Icons;

/// <summary>The icon's colours, taken from the game's own: its card backs, card face, gold and the menu's night purple.</summary>
internal static class Palette
{
    public static readonly Vector4 Outline = Rgb(0x1B1226);
    public static readonly Vector4 Shadow = Rgb(0x0A0612, 0.45f);
    public static readonly Vector4 BurgundyTop = Rgb(0xB11E34);
    public static readonly Vector4 BurgundyBottom = Rgb(0x6A0D1D);
    public static readonly Vector4 MidnightTop = Rgb(0x2A3E86);
    public static readonly Vector4 MidnightBottom = Rgb(0x121A47);
    public static readonly Vector4 Face = Rgb(0xFBF6EC);
    public static readonly Vector4 FaceEdge = Rgb(0xE6DCC8);
    public static readonly Vector4 Heart = Rgb(0xD62839);
    public static readonly Vector4 HeartLight = Rgb(0xF25A67);
    public static readonly Vector4 GoldLight = Rgb(0xFFE58A);
    public static readonly Vector4 Gold = Rgb(0xF9C43D);
    public static readonly Vector4 GoldDeep = Rgb(0xD98B22);
    public static readonly Vector4 GoldFaint = Rgb(0xF9C43D, 0.8f);
    public static readonly Vector4 GoldLattice = Rgb(0xF9C43D, 0.3f);
    public static readonly Vector4 Ruby = Rgb(0xD62839);
    public static readonly Vector4 Sapphire = Rgb(0x3B7BE8);
    public static readonly Vector4 Sparkle = Rgb(0xFFFFFF, 0.75f);

    /// <summary>
    /// Shifts and masks pick out one byte per channel: 0xF9C43D gives 249, 196 and 61, so about
    /// 0.98, 0.77 and 0.24. Bits above the low 24 are ignored, so opacity comes only from alpha.
    /// </summary>
    public static Vector4 Rgb(int hex, float alpha = 1f) =>
        new(((hex >> 16) & 0xFF) / 255f, ((hex >> 8) & 0xFF) / 255f, (hex & 0xFF) / 255f, alpha);

    /// <summary>A vertical blend from top (t = 0) to bottom (t = 1).</summary>
    public static Vector4 Blend(Vector4 top, Vector4 bottom, float t) => Vector4.Lerp(top, bottom, Math.Clamp(t, 0f, 1f));
}
