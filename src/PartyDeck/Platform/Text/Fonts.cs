namespace PartyDeck.Platform.Text;

/// <summary>
/// The game's fonts, read once on first use from the assets/fonts folder beside the program. The desktop
/// loads the same files with LoadFontEx at <see cref="AtlasSize"/> and the codepoints each one supports,
/// so that what the game lays out is what appears.
/// </summary>
public static class Fonts
{
    /// <summary>The size the desktop rasterises every font at; layout rounds advances the way that atlas does.</summary>
    public const int AtlasSize = 64;

    private static readonly IReadOnlyDictionary<FontFace, string> Files = new Dictionary<FontFace, string>
    {
        [FontFace.Regular] = "DejaVuSans.ttf",
        [FontFace.Bold] = "DejaVuSans-Bold.ttf",
        [FontFace.Display] = "Comfortaa-Bold.ttf",
    };

    private static readonly IReadOnlyDictionary<FontFace, Lazy<FontMetrics>> Loaded =
        Files.ToDictionary(f => f.Key, f => new Lazy<FontMetrics>(() => FontMetrics.Load(PathOf(f.Key), AtlasSize)));

    public static FontMetrics Regular => Get(FontFace.Regular);

    public static FontMetrics Bold => Get(FontFace.Bold);

    /// <summary>A rounded display face for titles and headings.</summary>
    public static FontMetrics Display => Get(FontFace.Display);

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    public static FontMetrics Get(FontFace face) => Loaded[face].Value;

    /// <summary>The font file of a face, for the desktop to load.</summary>
    public static string PathOf(FontFace face) => Path.Combine(Folder, Files[face]);
}
