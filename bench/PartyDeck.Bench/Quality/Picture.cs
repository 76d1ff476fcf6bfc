/*
 * Holds a picture as floats, so that averages keep their fractions until it is written out. Load
 * decodes a file through raylib and copies its colours into a managed array, HalfSize averages
 * that array into a new picture, and Save rounds it back to bytes. Native images live only inside
 * Load and Save, so a Picture needs no disposal.
 */
using Raylib_cs;

namespace PartyDeck.Bench.Quality;

/// <summary>An image's pixels as RGB in 0 to 255, loaded from a PNG (no window needed).</summary>
internal sealed unsafe class Picture
{
    private Picture(int width, int height, float[] rgb)
    {
        Width = width;
        Height = height;
        Rgb = rgb;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Three floats a pixel, rows top down.</summary>
    public float[] Rgb { get; }

    public static Picture Load(string path)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var image = Raylib.LoadImage(path);
        if (image.Data == null)
        {
            throw new InvalidOperationException($"{path} could not be read as an image.");
        }

        try
        {
            // raylib allocates this array apart from the image, so it has an unload of its own
            // below. Alpha is not copied.
            var colors = Raylib.LoadImageColors(image);
            var rgb = new float[image.Width * image.Height * 3];
            for (var i = 0; i < image.Width * image.Height; i++)
            {
                rgb[(i * 3) + 0] = colors[i].R;
                rgb[(i * 3) + 1] = colors[i].G;
                rgb[(i * 3) + 2] = colors[i].B;
            }

            Raylib.UnloadImageColors(colors);
            return new Picture(image.Width, image.Height, rgb);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Half the size, each pixel the plain mean of the four it covers (a box filter).</summary>
    public Picture HalfSize()
    {
        // An odd last column or row is dropped: a width of 5 gives 2, covering columns 0 to 3.
        var (w, h) = (Width / 2, Height / 2);
        var rgb = new float[w * h * 3];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                for (var c = 0; c < 3; c++)
                {
                    var sum = At(2 * x, 2 * y, c) + At((2 * x) + 1, 2 * y, c) + At(2 * x, (2 * y) + 1, c) + At((2 * x) + 1, (2 * y) + 1, c);
                    rgb[(((y * w) + x) * 3) + c] = sum * 0.25f;
                }
            }
        }

        return new Picture(w, h, rgb);
    }

    public float At(int x, int y, int channel) => Rgb[(((y * Width) + x) * 3) + channel];

    public void Save(string path)
    {
        var image = Raylib.GenImageColor(Width, Height, Color.Black);
        // GenImageColor makes four-byte RGBA pixels, the layout of Color, so the span writes
        // straight into the native image.
        var pixels = new Span<Color>(image.Data, Width * Height);
        for (var i = 0; i < pixels.Length; i++)
        {
            pixels[i] = new Color(Byte(Rgb[i * 3]), Byte(Rgb[(i * 3) + 1]), Byte(Rgb[(i * 3) + 2]), (byte)255);
        }

        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
    }

    /// <summary>
    /// Halves round to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
    /// </summary>
    private static byte Byte(float value) => (byte)Math.Clamp(MathF.Round(value), 0f, 255f);
}
