using System.Globalization;

namespace PartyDeck.Platform.Rendering;

/// <summary>A colour with components from 0 to 1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static Rgba White => new(1f, 1f, 1f);

    public static Rgba Black => new(0f, 0f, 0f);

    public static Rgba Clear => new(0f, 0f, 0f, 0f);

    public static Rgba FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>
    /// Parses "#rrggbb" into an opaque colour. On failure the result is left as it was handed in, which for a
    /// fresh colour is all zero.
    /// </summary>
    public static bool TryParseHtmlString(string? code, ref Rgba colour)
    {
        if (code is not { Length: 7 } || code[0] != '#'
            || !int.TryParse(code.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgb))
        {
            return false;
        }

        colour = FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
        return true;
    }

    public Rgba WithAlpha(float alpha) => this with { A = alpha };

    public Rgba Lerp(Rgba other, float t) => new(
        R + ((other.R - R) * t),
        G + ((other.G - G) * t),
        B + ((other.B - B) * t),
        A + ((other.A - A) * t));

    public Rgba Scale(float factor) => new(R * factor, G * factor, B * factor, A);
}
