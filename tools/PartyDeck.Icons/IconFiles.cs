namespace PartyDeck.Icons;

/// <summary>Every icon file the game and its packages use, drawn from the one picture.</summary>
internal static class IconFiles
{
    public const string Stem = "partydeck";

    /// <summary>The PNG sizes: the window's icon set and the desktop's hicolor theme folders.</summary>
    public static readonly int[] PngSizes = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>The Windows icon's entries (256 is the largest an .ico holds).</summary>
    public static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>The macOS icon's entries: each type code names a size (the @2x ones are Retina twins).</summary>
    public static readonly (string Type, int Size)[] IcnsEntries =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512),
        ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512), ("ic10", 1024),
    ];

    public static string PngName(int size) => $"{Stem}-{size}.png";

    public static void WriteAll(string folder)
    {
        Directory.CreateDirectory(folder);
        var pngs = new Dictionary<int, byte[]>();
        byte[] Png(int size)
        {
            if (!pngs.TryGetValue(size, out var png))
            {
                png = PngFile.Encode(IconPicture.Render(size));
                pngs[size] = png;
            }

            return png;
        }

        foreach (var size in PngSizes)
        {
            File.WriteAllBytes(Path.Combine(folder, PngName(size)), Png(size));
        }

        File.WriteAllBytes(Path.Combine(folder, Stem + ".ico"), IcoFile.Encode(IcoSizes.Select(s => (s, Png(s))).ToList()));
        File.WriteAllBytes(Path.Combine(folder, Stem + ".icns"), IcnsFile.Encode(IcnsEntries.Select(e => (e.Type, Png(e.Size))).ToList()));
    }
}
