using Raylib_cs;

namespace PartyDeck.Tests.Support;

/// <summary>A box of a window's picture, and how its pixels look.</summary>
public readonly record struct WindowRegion(int X, int Y, int Width, int Height)
{
    /// <summary>The share of the box's pixels that pass a test of their colour.</summary>
    public double Share(Screenshot picture, Func<Color, bool> test)
    {
        var hits = 0;
        for (var y = Y; y < Y + Height; y++)
        {
            for (var x = X; x < X + Width; x++)
            {
                hits += test(picture.At(x, y)) ? 1 : 0;
            }
        }

        return hits / (double)(Width * Height);
    }

    /// <summary>The mean absolute difference of two pictures' channels over the box, 0 to 255.</summary>
    public double Difference(Screenshot a, Screenshot b)
    {
        long sum = 0;
        for (var y = Y; y < Y + Height; y++)
        {
            for (var x = X; x < X + Width; x++)
            {
                var (p, q) = (a.At(x, y), b.At(x, y));
                sum += Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B);
            }
        }

        return sum / (3.0 * Width * Height);
    }
}
