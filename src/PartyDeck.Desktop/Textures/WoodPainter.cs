/*
 * Builds a square wood texture one pixel at a time: Paint hands the canvas a Wood shader holding
 * both tones and a seeded noise, and Shade mixes the tones for each pixel.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace PartyDeck.Desktop.Textures;

/// <summary>Polished wood: grain lines running along u, bent by noise, between a light and a dark tone.</summary>
internal static class WoodPainter
{
    public const int Size = 256;

    public static PaintedTexture Paint(Vector4 light, Vector4 dark, int seed)
    {
        var canvas = new PixelCanvas(Size, Size);
        canvas.Fill(new Wood(light, dark, new TileNoise(64, seed)));
        return PaintedTexture.From(canvas, tiles: true);
    }

    private readonly struct Wood(Vector4 light, Vector4 dark, TileNoise noise) : IPixelShader
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Vector4 Shade(float u, float v, int x, int y)
        {
            var warp = noise.Fractal(u, v, 2, 3) * 6f;
            // Nine is a whole number, so the sine ends v in the phase it began.
            var rings = (v * 9f) + warp;
            var band = 0.5f + (0.5f * MathF.Sin(rings * MathF.PI * 2f));
            // Cubing narrows the dark lines: 0.5 falls to 0.125 while 1 stays 1.
            band *= band * band;
            var streak = (noise.At(u * 8f, v * 64f, 8, 64) - 0.5f) * 0.25f;
            var t = Math.Clamp((band * 0.7f) + streak + 0.15f, 0f, 1f);
            return Vector4.Lerp(light, dark, t) with { W = 1f };
        }
    }
}
