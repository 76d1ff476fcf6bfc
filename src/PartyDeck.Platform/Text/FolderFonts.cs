namespace PartyDeck.Platform.Text;

/// <summary>
/// The system's fonts as the font folders hold them: the Fonts folders on Windows, the system's font folders on
/// macOS, and Linux's where fontconfig is missing. The folders are indexed the first time a character no shipped
/// font has is met (each file's character map only), and a character goes to the first font that maps it,
/// regular cuts before bold, italic, light and the like.
/// </summary>
public sealed class FolderFonts(IReadOnlyList<string> folders) : ISystemFonts
{
    private static readonly string[] Extensions = [".ttf", ".otf", ".ttc", ".otc"];
    private static readonly string[] Styled = ["bold", "italic", "oblique", "light", "thin", "black", "heavy", "condensed", "medium", "semi"];

    private readonly Lazy<List<(FontSource Source, CodepointRange[] Ranges)>> index = new(() => Index(folders));

    /// <summary>The font folders of this system.</summary>
    public static FolderFonts OfThisSystem()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
        {
            return new([Environment.GetFolderPath(Environment.SpecialFolder.Fonts),
                Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Microsoft", "Windows", "Fonts")]);
        }

        if (OperatingSystem.IsMacOS())
        {
            return new(["/System/Library/Fonts", "/Library/Fonts", Path.Combine(home, "Library", "Fonts")]);
        }

        return new(["/usr/share/fonts", "/usr/local/share/fonts", Path.Combine(home, ".local", "share", "fonts"), Path.Combine(home, ".fonts")]);
    }

    public FontSource? Find(int codepoint)
    {
        foreach (var (source, ranges) in index.Value)
        {
            if (FontCoverage.Holds(ranges, codepoint))
            {
                return source;
            }
        }

        return null;
    }

    private static List<(FontSource, CodepointRange[])> Index(IReadOnlyList<string> folders)
    {
        var files = folders.Where(Directory.Exists).SelectMany(static folder => Files(folder))
            .OrderBy(static path => Styled.Any(s => Path.GetFileName(path).Contains(s, StringComparison.OrdinalIgnoreCase)))
            .ThenBy(static path => path, StringComparer.Ordinal);
        var fonts = new List<(FontSource, CodepointRange[])>();
        foreach (var path in files)
        {
            foreach (var (font, ranges) in FontCoverage.Read(path))
            {
                fonts.Add((new FontSource(path, font), ranges));
            }
        }

        return fonts;
    }

    private static IEnumerable<string> Files(string folder)
    {
        try
        {
            return Directory.EnumerateFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true })
                .Where(static path => Extensions.Contains(Path.GetExtension(path), StringComparer.OrdinalIgnoreCase)).ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}
