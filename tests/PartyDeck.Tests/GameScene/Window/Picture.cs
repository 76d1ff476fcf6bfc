namespace PartyDeck.Tests.GameScene.Window;

/// <summary>A screenshot's pixels, read through ImageMagick as raw RGB.</summary>
internal sealed class Picture(int width, int height, byte[] rgb)
{
    private byte[] Pixels => rgb;

    public int Width => width;

    public int Height => height;

    public static Picture Load(string path)
    {
        var size = GameWindow.Run("identify", "-format", "%w %h", path).Split(' ');
        var (w, h) = (int.Parse(size[0]), int.Parse(size[1]));
        var raw = path + ".rgb";
        GameWindow.Run("convert", path, "-depth", "8", "rgb:" + raw);
        return new Picture(w, h, File.ReadAllBytes(raw));
    }

    /// <summary>The share of pixels in a box that pass a test of their colour.</summary>
    public double Share(int x, int y, int boxWidth, int boxHeight, Func<byte, byte, byte, bool> test)
    {
        var hits = 0;
        for (var row = y; row < y + boxHeight; row++)
        {
            for (var column = x; column < x + boxWidth; column++)
            {
                var i = ((row * width) + column) * 3;
                if (test(rgb[i], rgb[i + 1], rgb[i + 2]))
                {
                    hits++;
                }
            }
        }

        return hits / (double)(boxWidth * boxHeight);
    }

    /// <summary>The mean absolute difference of two pictures' channels over a box, 0 to 255.</summary>
    public double Difference(Picture other, int x, int y, int boxWidth, int boxHeight)
    {
        long sum = 0;
        for (var row = y; row < y + boxHeight; row++)
        {
            for (var column = x; column < x + boxWidth; column++)
            {
                var i = ((row * width) + column) * 3;
                for (var c = 0; c < 3; c++)
                {
                    sum += Math.Abs(rgb[i + c] - other.Pixels[i + c]);
                }
            }
        }

        return sum / (3.0 * boxWidth * boxHeight);
    }
}
