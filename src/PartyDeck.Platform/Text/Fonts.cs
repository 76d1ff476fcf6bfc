using System.Collections.Concurrent;
using PartyDeck.Platform.Services;

namespace PartyDeck.Platform.Text;

/// <summary>
/// The game's fonts, read once on first use from the assets/fonts folder beside the program. The desktop
/// rasterises the same files at <see cref="AtlasSize"/>, so that what the game lays out is what appears.
/// Each face falls back to DejaVu for the scripts it lacks and to a monochrome emoji font for pictographs;
/// the fallbacks are read the first time a face meets a character it does not have.
/// </summary>
public static class Fonts
{
    /// <summary>The size the desktop rasterises every font at; layout rounds advances the way that atlas does.</summary>
    public const int AtlasSize = 64;

    private const string Emoji = "UnifontUpper.otf";

    private static readonly IReadOnlyDictionary<FontFace, string> Files = new Dictionary<FontFace, string>
    {
        [FontFace.Regular] = "DejaVuSans.ttf",
        [FontFace.Bold] = "DejaVuSans-Bold.ttf",
        [FontFace.Display] = "Comfortaa-Bold.ttf",
    };

    private static readonly IReadOnlyDictionary<FontFace, string[]> FallbackFiles = new Dictionary<FontFace, string[]>
    {
        [FontFace.Regular] = [Emoji],
        [FontFace.Bold] = [Emoji],
        [FontFace.Display] = ["DejaVuSans-Bold.ttf", Emoji],
    };

    private static readonly ConcurrentDictionary<string, Lazy<FontFile>> Read = new(StringComparer.Ordinal);

    /// <summary>Fallbacks by file and atlas size: faces with the same metrics share one, and so its atlases.</summary>
    private static readonly ConcurrentDictionary<(string File, int AtlasSize), FontMetrics> SizedFallbacks = new();

    private static readonly IReadOnlyDictionary<FontFace, Lazy<FontMetrics>> Loaded =
        Files.ToDictionary(f => f.Key, f => new Lazy<FontMetrics>(() => Open(f.Key)));

    public static FontMetrics Regular => Get(FontFace.Regular);

    public static FontMetrics Bold => Get(FontFace.Bold);

    /// <summary>A rounded display face for titles and headings.</summary>
    public static FontMetrics Display => Get(FontFace.Display);

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    public static FontMetrics Get(FontFace face) => Loaded[face].Value;

    /// <summary>The font file of a face, for the desktop to load.</summary>
    public static string PathOf(FontFace face) => Path.Combine(Folder, Files[face]);

    /// <summary>
    /// The atlas size at which a fallback's em is as large as the face's em at <paramref name="atlasSize"/>,
    /// so that an emoji beside a letter looks the size of a letter rather than the height of the whole line.
    /// </summary>
    internal static int EmMatchedSize(FontMetrics face, FontFile fallback, int atlasSize)
    {
        var faceEm = (float)face.UnitsPerEm / (face.Ascender - face.Descender);
        var fallbackEm = (float)fallback.Tables.UnitsPerEm / (fallback.Tables.Ascender - fallback.Tables.Descender);
        return (int)MathF.Round(atlasSize * faceEm / fallbackEm);
    }

    private static FontMetrics Open(FontFace face)
    {
        FontMetrics? opened = null;
        opened = new FontMetrics(File(Files[face]), AtlasSize, () => Fallbacks(opened!, face));
        return opened;
    }

    /// <summary>A fallback that cannot be read is left out: its characters then show as the placeholder.</summary>
    private static List<FontMetrics> Fallbacks(FontMetrics opened, FontFace face)
    {
        var fallbacks = new List<FontMetrics>();
        foreach (var name in FallbackFiles[face])
        {
            try
            {
                var file = File(name);
                var size = EmMatchedSize(opened, file, AtlasSize);
                fallbacks.Add(SizedFallbacks.GetOrAdd((name, size), _ => new FontMetrics(file, size)));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                DebugLog.Warn($"The font {Path.Combine(Folder, name)} could not be read ({e.Message}); what only it has shows as the placeholder.");
            }
        }

        return fallbacks;
    }

    private static FontFile File(string name) =>
        Read.GetOrAdd(name, static n => new Lazy<FontFile>(() => FontMetrics.ReadFile(System.IO.File.ReadAllBytes(Path.Combine(Folder, n))))).Value;
}
