/*
 * Paints a square metal tile by running the Gold shader over a canvas. The shader mixes a deep and
 * a bright tone by a banded sine plus streaky noise, both repeating at the tile's edges.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace PartyDeck.Desktop.Textures;

/// <summary>Brushed gold: bright and deep tones in soft bands with a fine horizontal brush grain.</summary>
internal static class GoldPainter
{
    public const int Size = 128;

    public static PaintedTexture Paint()
    {
        var canvas = new PixelCanvas(Size, Size);
        canvas.Fill(new Gold(new TileNoise(64, 17)));
        return PaintedTexture.From(canvas, tiles: true);
    }

    private readonly struct Gold(TileNoise noise) : IPixelShader
    {
        private static readonly Vector4 Bright = PixelCanvas.Rgb(0xFFE28A);
        private static readonly Vector4 Deep = PixelCanvas.Rgb(0xB07A1E);

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Vector4 Shade(float u, float v, int x, int y)
        {
            // Four whole waves fit down the tile, so top and bottom meet; the noise shifts them by
            // up to 0.6 of a wave.
            var bands = 0.5f + (0.5f * MathF.Sin(((v * 4f) + (noise.Fractal(u, v, 2, 2) * 0.6f)) * MathF.PI * 2f));
            // Cells are 32 pixels wide and 2 high, which draws the noise out into horizontal
            // streaks.
            var brush = noise.At(u * 4f, v * 64f, 4, 64) * 0.25f;
            return Vector4.Lerp(Deep, Bright, Math.Clamp((bands * 0.75f) + brush, 0f, 1f)) with { W = 1f };
        }
    }
}
