using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;

namespace PartyDeck.Desktop.Textures;

/// <summary>A picture painted pixel by pixel in memory, then turned into a texture once.</summary>
internal sealed class PixelCanvas(int width, int height)
{
    private readonly Vector4[] pixels = new Vector4[width * height];

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>
    /// Shades every pixel, rows spread over the processor's cores. The shader is a struct, so each painter
    /// gets its own specialised loop, fully optimised from the first call: textures are painted while the
    /// player waits, before tiered compilation would have caught up.
    /// </summary>
    public void Fill<T>(T shader)
        where T : struct, IPixelShader =>
        Parallel.For(0, Height, y => Row(shader, y));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Row<T>(T shader, int y)
        where T : struct, IPixelShader
    {
        var v = (y + 0.5f) / Height;
        var row = y * Width;
        for (var x = 0; x < Width; x++)
        {
            pixels[row + x] = shader.Shade((x + 0.5f) / Width, v, x, y);
        }
    }

    /// <summary>The picture as 8-bit RGBA, the layout raylib's images use.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Color[] ToColors()
    {
        var colors = new Color[pixels.Length];
        for (var i = 0; i < pixels.Length; i++)
        {
            var p = (Vector4.Clamp(pixels[i], Vector4.Zero, Vector4.One) * 255f) + new Vector4(0.5f);
            colors[i] = new Color((byte)p.X, (byte)p.Y, (byte)p.Z, (byte)p.W);
        }

        return colors;
    }

    public static Vector4 Rgb(int hex, float alpha = 1f) =>
        new(((hex >> 16) & 0xFF) / 255f, ((hex >> 8) & 0xFF) / 255f, (hex & 0xFF) / 255f, alpha);

    /// <summary>Coverage of an edge at signed distance d (pixels, negative inside), anti-aliased over one pixel.</summary>
    public static float Coverage(float d) => Math.Clamp(0.5f - d, 0f, 1f);
}
