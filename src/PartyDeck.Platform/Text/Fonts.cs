using System.Collections.Concurrent;
using PartyDeck.Platform.Services;

namespace PartyDeck.Platform.Text;

/// <summary>
/// The game's fonts, read once on first use from the assets/fonts folder beside the program. The desktop
/// rasterises the same files at <see cref="AtlasSize"/>, so that what the game lays out is what appears.
/// Each face falls back (<see cref="FallbackChain"/>) to the shipped fonts of the scripts it lacks, to a
/// monochrome emoji font, then to the system's fonts; every fallback is read the first time a face meets a
/// character that needs it.
/// </summary>
public static class Fonts
{
    /// <summary>The size the desktop rasterises every font at; layout rounds advances the way that atlas does.</summary>
    public const int AtlasSize = 64;

    /// <summary>The faces each face tries before the script fonts: Comfortaa has no Hebrew or Arabic.</summary>
    private static readonly IReadOnlyDictionary<FontFace, string[]> FacesFirst = new Dictionary<FontFace, string[]>
    {
        [FontFace.Regular] = [],
        [FontFace.Bold] = [],
        [FontFace.Display] = [ShippedFonts.Faces[FontFace.Bold].File],
    };

    private static readonly ConcurrentDictionary<FontSource, Lazy<FontFile>> Read = new();

    /// <summary>Fallbacks by file and atlas size: faces with the same metrics share one, and so its atlases.</summary>
    private static readonly ConcurrentDictionary<(FontSource Source, int AtlasSize), FontMetrics> SizedFallbacks = new();

    private static readonly IReadOnlyDictionary<FontFace, Lazy<FontMetrics>> Loaded =
        ShippedFonts.Faces.Keys.ToDictionary(face => face, face => new Lazy<FontMetrics>(() => Open(face)));

    private static readonly Lazy<ISystemFonts?> Installed = new(SystemFontsOfThisSystem);

    public static FontMetrics Regular => Get(FontFace.Regular);

    public static FontMetrics Bold => Get(FontFace.Bold);

    /// <summary>A rounded display face for titles and headings.</summary>
    public static FontMetrics Display => Get(FontFace.Display);

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    /// <summary>The system's fonts, asked last; null where the system offers no way to find them.</summary>
    public static ISystemFonts? System => Installed.Value;

    public static FontMetrics Get(FontFace face) => Loaded[face].Value;

    /// <summary>The font file of a face, for the desktop to load.</summary>
    public static string PathOf(FontFace face) => Path.Combine(Folder, ShippedFonts.Faces[face].File);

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

    /// <summary>A font file read once, whoever asks for it; one font of a collection is read as a file of its own.</summary>
    internal static FontFile File(FontSource source) =>
        Read.GetOrAdd(source, static s => new Lazy<FontFile>(() => FontMetrics.ReadFile(Single(global::System.IO.File.ReadAllBytes(s.Path), s.Index)))).Value;

    private static byte[] Single(byte[] file, int index)
    {
        try
        {
            return FontCollection.Extract(file, index);
        }
        catch (ArgumentOutOfRangeException e)
        {
            throw new InvalidDataException("The font collection is truncated or its tables point outside it.", e);
        }
    }

    private static FontMetrics Open(FontFace face) =>
        new(File(new FontSource(PathOf(face))), AtlasSize,
            opened => new FallbackChain(opened, face != FontFace.Regular, FacesFirst[face], Fallback));

    /// <summary>A fallback that cannot be read is left out, said once: its characters then show as the placeholder.</summary>
    private static FontMetrics? Fallback(FontMetrics face, FontSource source)
    {
        try
        {
            var file = File(source);
            var size = EmMatchedSize(face, file, AtlasSize);
            return SizedFallbacks.GetOrAdd((source, size), _ => new FontMetrics(file, size));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            DebugLog.Warn($"The font {source.Path} could not be read ({e.Message}); what only it has shows as the placeholder.");
            return null;
        }
    }

    /// <summary>Fontconfig on Linux where it is installed, else the font folders of the system.</summary>
    private static ISystemFonts? SystemFontsOfThisSystem() =>
        (OperatingSystem.IsLinux() ? FontconfigFonts.TryCreate() : null) ?? (ISystemFonts)FolderFonts.OfThisSystem();
}
