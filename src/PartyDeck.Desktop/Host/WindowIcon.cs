using Raylib_cs;

namespace PartyDeck.Desktop.Host;

/// <summary>
/// The window's icon, in the sizes desktops pick from (title bar, task switcher, panel), read from the PNGs
/// shipped beside the program. The files are decoded while the window opens and the icon is set once the
/// first frame is up, so neither holds the first frame back. Without the files the window keeps the
/// system's default icon.
/// </summary>
internal static class WindowIcon
{
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256];

    private static Task<Image[]>? reading;

    public static string PathOf(int size) => Path.Combine(AppContext.BaseDirectory, "assets", "icon", $"partydeck-{size}.png");

    /// <summary>Starts decoding the pictures on a worker thread; decoding needs no window.</summary>
    public static void ReadAhead() => reading ??= Task.Run(Read);

    /// <summary>Gives the open window its icon and frees the decoded pictures.</summary>
    public static unsafe void Apply()
    {
        ReadAhead();
        var images = reading!.Result;
        reading = null;
        fixed (Image* first = images)
        {
            if (images.Length > 0)
            {
                Raylib.SetWindowIcons(first, images.Length);
            }
        }

        foreach (var image in images)
        {
            Raylib.UnloadImage(image);
        }
    }

    private static unsafe Image[] Read()
    {
        var images = new List<Image>(Sizes.Length);
        foreach (var size in Sizes)
        {
            var path = PathOf(size);
            if (!File.Exists(path))
            {
                continue;
            }

            // The window system takes 8-bit RGBA only; the icon PNGs are written that way.
            var image = Raylib.LoadImage(path);
            if (image.Data != null && image.Format == PixelFormat.UncompressedR8G8B8A8)
            {
                images.Add(image);
            }
            else if (image.Data != null)
            {
                Raylib.UnloadImage(image);
            }
        }

        return [.. images];
    }
}
