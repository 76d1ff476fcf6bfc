/*
 * Converts float colours to raylib's bytes, clamping each channel to 0..1 and rounding to nearest,
 * so 0.5 becomes 128.
 */
using System.Numerics;
using PartyDeck.Platform.Rendering;
using Raylib_cs;

namespace PartyDeck.Desktop.Textures;

internal static class Colors
{
    public static Color ToColor(this Rgba c) => new(
        (byte)(Math.Clamp(c.R, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.G, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.B, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.A, 0f, 1f) * 255f + 0.5f));

    public static Vector3 ToVector3(this Rgba c) => new(c.R, c.G, c.B);

    /// <summary>
    /// The cast truncates: alpha 255 faded by 0.5 gives 127.
    /// </summary>
    public static Color Fade(this Color c, float alpha) => c with { A = (byte)(c.A * Math.Clamp(alpha, 0f, 1f)) };
}
