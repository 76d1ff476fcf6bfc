/*
 * Paints a square cloth tile by running the Felt shader over a canvas. One seeded lattice supplies
 * all the noise, and each layer repeats after a whole number of cells, so opposite edges meet.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace PartyDeck.Desktop.Textures;

/// <summary>Baize: an even cloth colour with soft mottling, a fine fibre grain and a few lighter fibres.</summary>
internal static class FeltPainter
{
    public const int Size = 256;

    public static PaintedTexture Paint(Vector4 baseColor, int seed)
    {
        var canvas = new PixelCanvas(Size, Size);
        // The grain's second octave has 128 cells; on a smaller lattice Fractal would leave it
        // out.
        canvas.Fill(new Felt(baseColor, new TileNoise(128, seed)));
        return PaintedTexture.From(canvas, tiles: true);
    }

    private readonly struct Felt(Vector4 baseColor, TileNoise noise) : IPixelShader
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Vector4 Shade(float u, float v, int x, int y)
        {
            var mottle = noise.Fractal(u, v, 4, 3) - 0.5f;
            var grain = noise.Fractal(u, v, 64, 2) - 0.5f;
            // Cells are 2 pixels wide and 8 high, so the peaks above 0.93 become short upright
            // fibres.
            var fibre = noise.At(u * 128f, v * 32f, 128, 32) > 0.93f ? 0.05f : 0f;
            var shade = 1f + (mottle * 0.16f) + (grain * 0.12f) + fibre;
            return new Vector4(baseColor.X * shade, baseColor.Y * shade, baseColor.Z * shade, 1f);
        }
    }
}
