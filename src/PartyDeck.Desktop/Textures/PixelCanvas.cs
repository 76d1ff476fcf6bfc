using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;

namespace PartyDeck.Desktop.Textures;

/// <summary>
/// A picture painted pixel by pixel straight into the image that will be uploaded, four bytes a pixel in
/// native memory: painting a texture leaves nothing for the garbage collector, whose large-object regions
/// would otherwise hold some 30 MB after a game's card faces. Handed on whole to <see cref="PaintedTexture"/>,
/// or disposed.
/// </summary>
internal sealed unsafe class PixelCanvas : IDisposable
{
    private Image image;

    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        image = Raylib.GenImageColor(width, height, Color.Blank);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixels, row by row from the top, in the 8-bit RGBA layout raylib's images use.</summary>
    public Span<Color> Pixels => image.Data == null ? throw new ObjectDisposedException(nameof(PixelCanvas)) : new(image.Data, Width * Height);

    /// <summary>
    /// Shades every pixel, rows spread over the processor's cores. The shader is a struct, so each painter
    /// gets its own specialised loop, fully optimised from the first call: textures are painted while the
    /// player waits, before tiered compilation would have caught up.
    /// </summary>
    public void Fill<T>(T shader)
        where T : struct, IPixelShader =>
        Parallel.For(0, Height, y => Row(shader, y));

    /// <summary>Gives up the image to its new owner; the canvas is empty afterwards.</summary>
    public Image Take()
    {
        var taken = image;
        image = default;
        return taken;
    }

    public void Dispose()
    {
        if (image.Data != null)
        {
            Raylib.UnloadImage(image);
            image = default;
        }
    }

    public static Vector4 Rgb(int hex, float alpha = 1f) =>
        new(((hex >> 16) & 0xFF) / 255f, ((hex >> 8) & 0xFF) / 255f, (hex & 0xFF) / 255f, alpha);

    /// <summary>Coverage of an edge at signed distance d (pixels, negative inside), anti-aliased over one pixel.</summary>
    public static float Coverage(float d) => Math.Clamp(0.5f - d, 0f, 1f);

    /// <summary>A shaded colour as 8-bit RGBA, rounded to the nearest step.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Color ToColor(Vector4 shaded)
    {
        var p = (Vector4.Clamp(shaded, Vector4.Zero, Vector4.One) * 255f) + new Vector4(0.5f);
        return new Color((byte)p.X, (byte)p.Y, (byte)p.Z, (byte)p.W);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Row<T>(T shader, int y)
        where T : struct, IPixelShader
    {
        var v = (y + 0.5f) / Height;
        var row = Pixels.Slice(y * Width, Width);
        for (var x = 0; x < row.Length; x++)
        {
            row[x] = ToColor(shader.Shade((x + 0.5f) / Width, v, x, y));
        }
    }
}
