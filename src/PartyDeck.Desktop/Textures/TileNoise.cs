using System.Runtime.CompilerServices;

namespace PartyDeck.Desktop.Textures;

/// <summary>Value noise on a lattice that wraps, so the textures made from it tile without seams.</summary>
internal sealed class TileNoise
{
    private readonly float[] lattice;
    private readonly int period;

    /// <summary>A lattice of period × period values; octaves may use at most that many cells.</summary>
    public TileNoise(int period, int seed)
    {
        this.period = period;
        lattice = new float[period * period];
        var random = new Random(seed);
        for (var i = 0; i < lattice.Length; i++)
        {
            lattice[i] = (float)random.NextDouble();
        }
    }

    /// <summary>Noise in [0, 1] at a point given in lattice cells; the pattern repeats every <paramref name="cells"/> cells.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float At(float x, float y, int cells) => At(x, y, cells, cells);

    /// <summary>As <see cref="At(float, float, int)"/>, repeating every cellsX cells across and cellsY down.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float At(float x, float y, int cellsX, int cellsY)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = Smooth(x - x0);
        var fy = Smooth(y - y0);
        var ax = Wrap(x0, cellsX);
        var ay = Wrap(y0, cellsY);
        var bx = Wrap(x0 + 1, cellsX);
        var by = Wrap(y0 + 1, cellsY);
        var top = Lerp(lattice[(ay * period) + ax], lattice[(ay * period) + bx], fx);
        var bottom = Lerp(lattice[(by * period) + ax], lattice[(by * period) + bx], fx);
        return Lerp(top, bottom, fy);
    }

    /// <summary>Several octaves, each twice as fine and half as strong; u and v in [0, 1) of the tile.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Fractal(float u, float v, int baseCells, int octaves)
    {
        var sum = 0f;
        var weight = 0.5f;
        var total = 0f;
        var cells = baseCells;
        for (var o = 0; o < octaves && cells <= period; o++)
        {
            sum += At(u * cells, v * cells, cells) * weight;
            total += weight;
            weight *= 0.5f;
            cells *= 2;
        }

        return total > 0f ? sum / total : 0.5f;
    }

    private static int Wrap(int i, int cells)
    {
        var m = i % cells;
        return m < 0 ? m + cells : m;
    }

    private static float Smooth(float t) => t * t * (3f - (2f * t));

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
