namespace PartyDeck.Bench.Quality;

/// <summary>
/// How far a picture is from a reference, in 0 to 255 per channel: root mean square and mean absolute error
/// over the whole image, and the root mean square over the pixels of geometric edges only, since that is where
/// smoothing shows (textures and text are filtered alike in every path and weigh down the whole-image figures).
/// </summary>
internal readonly record struct PictureDifference(double Rmse, double MeanAbsolute, double EdgeRmse)
{
    /// <summary>A channel step at or below this is taken for rounding, not an edge.</summary>
    private const float Rounding = 2f;

    public static PictureDifference Of(Picture picture, Picture reference, bool[] edges)
    {
        Check(picture, reference);
        double squares = 0, absolutes = 0, edgeSquares = 0;
        var edgePixels = 0;
        for (var i = 0; i < reference.Width * reference.Height; i++)
        {
            double square = 0;
            for (var c = 0; c < 3; c++)
            {
                var d = picture.Rgb[(i * 3) + c] - reference.Rgb[(i * 3) + c];
                square += d * d;
                absolutes += Math.Abs(d);
            }

            squares += square;
            if (edges[i])
            {
                edgeSquares += square;
                edgePixels++;
            }
        }

        var samples = reference.Width * reference.Height * 3.0;
        return new PictureDifference(Math.Sqrt(squares / samples), absolutes / samples, Math.Sqrt(edgeSquares / Math.Max(1, edgePixels * 3.0)));
    }

    /// <summary>
    /// The pixels of geometric edges and their neighbours: where a multisampled picture and one drawn without any
    /// smoothing differ at all. Inside a surface the two are the same, multisampling shades a pixel once.
    /// </summary>
    public static bool[] Edges(Picture multisampled, Picture plain)
    {
        Check(multisampled, plain);
        var (w, h) = (plain.Width, plain.Height);
        var step = new bool[w * h];
        for (var i = 0; i < w * h; i++)
        {
            for (var c = 0; c < 3; c++)
            {
                step[i] |= Math.Abs(multisampled.Rgb[(i * 3) + c] - plain.Rgb[(i * 3) + c]) > Rounding;
            }
        }

        var edges = new bool[w * h];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                for (var dy = -1; dy <= 1 && !edges[(y * w) + x]; dy++)
                {
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        var (nx, ny) = (x + dx, y + dy);
                        if (nx >= 0 && ny >= 0 && nx < w && ny < h && step[(ny * w) + nx])
                        {
                            edges[(y * w) + x] = true;
                            break;
                        }
                    }
                }
            }
        }

        return edges;
    }

    public static int Count(bool[] edges) => edges.Count(static e => e);

    private static void Check(Picture a, Picture b)
    {
        if (a.Width != b.Width || a.Height != b.Height)
        {
            throw new InvalidOperationException($"A {a.Width}x{a.Height} picture cannot be set against a {b.Width}x{b.Height} one.");
        }
    }
}
