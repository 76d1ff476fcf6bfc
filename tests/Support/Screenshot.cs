/*
 * Copies an image file's pixels into managed memory, so tests can query them after raylib's own
 * image is freed. OfWindow captures a window to a file and hands it to Load, which builds the
 * instance; Where and DistinctColours then scan the copy.
 */
using Raylib_cs;

namespace PartyDeck.Tests.Support;

/// <summary>A saved frame's pixels, read with raylib's image loader (no window needed for that).</summary>
public sealed class Screenshot
{
    /// <summary>
    /// Row by row from the top left: in a 320-wide image, (5, 2) is at 2 * 320 + 5 = 645.
    /// </summary>
    private readonly Color[] pixels;

    private Screenshot(int width, int height, Color[] pixels)
    {
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The window's picture now, taken from the X server with ImageMagick's import into the file named.</summary>
    public static Screenshot OfWindow(string window, string path)
    {
        var (exit, _, errors) = Command.Run("import", "-window", window, path);
        Assert.True(exit == 0, $"import could not capture the window: {errors}");
        return Load(path);
    }

    public static Screenshot Load(string path)
    {
        // Checked first because raylib reports an unreadable file by an empty image, not an
        // exception.
        Assert.True(File.Exists(path), $"No screenshot was written to {path}.");
        var image = Raylib.LoadImage(path);
        try
        {
            var pixels = new Color[image.Width * image.Height];
            for (var y = 0; y < image.Height; y++)
            {
                for (var x = 0; x < image.Width; x++)
                {
                    pixels[(y * image.Width) + x] = Raylib.GetImageColor(image, x, y);
                }
            }

            return new Screenshot(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Needs x from 0 to Width - 1; x equal to Width would land on the next row's first pixel.
    /// </summary>
    public Color At(int x, int y) => pixels[(y * Width) + x];

    /// <summary>The pixels that match, as (x, y).</summary>
    public List<(int X, int Y)> Where(Func<Color, bool> match)
    {
        var found = new List<(int, int)>();
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                if (match(At(x, y)))
                {
                    found.Add((x, y));
                }
            }
        }

        return found;
    }

    /// <summary>
    /// Alpha is left out, so colours differing only in opacity count once.
    /// </summary>
    public int DistinctColours() => pixels.Select(static c => (c.R, c.G, c.B)).Distinct().Count();
}
