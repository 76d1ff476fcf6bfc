/*
 * Asks the native fontconfig library which installed font file can draw a character. TryCreate
 * loads a configuration and yields an instance only if that worked, so Find can count on a
 * non-zero handle. Find builds a query pattern around the one character, has fontconfig sort the
 * fonts against it, and passes the candidates in that order to Readable, which turns the first
 * usable one into a managed FontSource. Native objects made for a query are released before Find
 * returns, while the configuration handle is shared by all queries, under a lock.
 */
using System.Runtime.InteropServices;

namespace PartyDeck.Platform.Text;

/// <summary>
/// The system's fonts as fontconfig knows them, on Linux: for a character, the fonts fontconfig sorts first for
/// a pattern asking for it, and of those the first whose character set really holds it and whose file is one
/// the game can read (TrueType or OpenType, single or a collection). Fontconfig keeps its own cache, so a
/// lookup costs milliseconds.
/// </summary>
public sealed unsafe partial class FontconfigFonts : ISystemFonts
{
    private const string Library = "libfontconfig.so.1";
    /// <summary>
    /// Extensions stand in for the file format here, so a font in another container, such as .pfb,
    /// is passed over without being opened.
    /// </summary>
    private static readonly string[] ReadableFiles = [".ttf", ".otf", ".ttc", ".otc"];

    private readonly IntPtr config;
    /// <summary>
    /// Held for a whole query, so calls from several threads take turns on the one configuration.
    /// </summary>
    private readonly Lock guard = new();

    private FontconfigFonts(IntPtr config) => this.config = config;

    /// <summary>Fontconfig with the system's configuration, or one read from a file; null where the library or the configuration is missing.</summary>
    public static FontconfigFonts? TryCreate(string? configFile = null)
    {
        // The library is bound at the first native call, so a system without it shows up here as
        // an exception, which becomes null; Fonts then turns to FolderFonts.
        try
        {
            IntPtr config;
            if (configFile == null)
            {
                config = FcInitLoadConfigAndFonts();
            }
            else
            {
                config = FcConfigCreate();
                // Both calls return 0 on failure. Parsing must come first, because the font list
                // is built from the directories that the parsed file names.
                if (config != IntPtr.Zero && (FcConfigParseAndLoad(config, configFile, 1) == 0 || FcConfigBuildFonts(config) == 0))
                {
                    config = IntPtr.Zero;
                }
            }

            return config == IntPtr.Zero ? null : new FontconfigFonts(config);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    public FontSource? Find(int codepoint)
    {
        lock (guard)
        {
            var pattern = FcPatternCreate();
            var wanted = FcCharSetCreate();
            try
            {
                _ = FcCharSetAddChar(wanted, (uint)codepoint);
                _ = FcPatternAddCharSet(pattern, "charset", wanted);
                // The configuration's rules go in before the defaults, which fill only what is
                // still unset; the sort expects a pattern that has been through both. Kind 0
                // selects the rules meant for patterns.
                _ = FcConfigSubstitute(config, pattern, 0);
                FcDefaultSubstitute(pattern);
                // Trim 1 drops fonts that add no characters beyond those sorted ahead of them,
                // which keeps the list short.
                var sorted = FcFontSort(config, pattern, 1, IntPtr.Zero, out _);
                if (sorted == null)
                {
                    return null;
                }

                try
                {
                    for (var i = 0; i < sorted->Count; i++)
                    {
                        if (Readable(sorted->Fonts[i], codepoint) is { } source)
                        {
                            return source;
                        }
                    }

                    return null;
                }
                finally
                {
                    // The candidates' patterns are reached through this set, so it is released
                    // only after the loop; the source returned holds a managed copy of the path
                    // and stays valid.
                    FcFontSetDestroy(sorted);
                }
            }
            finally
            {
                // Runs on every way out, including a null sort result. The pattern keeps its own
                // hold on the character set, so each is released once.
                FcCharSetDestroy(wanted);
                FcPatternDestroy(pattern);
            }
        }
    }

    private static FontSource? Readable(IntPtr font, int codepoint)
    {
        // The getters return 0 for a match, whereas FcCharSetHasChar returns 0 for no: the first
        // and last tests reject on non-zero, the middle one on zero. The character set and file
        // string still belong to the pattern and must not be freed here.
        if (FcPatternGetCharSet(font, "charset", 0, out var charset) != 0 || FcCharSetHasChar(charset, (uint)codepoint) == 0
            || FcPatternGetString(font, "file", 0, out var file) != 0)
        {
            return null;
        }

        var path = Marshal.PtrToStringUTF8(file);
        // Case is ignored, so "A.TTF" passes as "a.ttf" does.
        if (path == null || !ReadableFiles.Contains(Path.GetExtension(path), StringComparer.OrdinalIgnoreCase))
        {
            return null;
        }

        // The index picks the font within a collection: 2 in a .ttc means its third font. A
        // pattern without one counts as 0, the only font of a plain file.
        return new FontSource(path, FcPatternGetInteger(font, "index", 0, out var index) == 0 ? index : 0);
    }

    /// <summary>
    /// Mirrors the native struct that FcFontSort returns, so field order and types must stay as
    /// they are; Fonts points to Count pattern handles, and Size is the allocated capacity.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct FontSet
    {
        public int Count;
        public int Size;
        public IntPtr* Fonts;
    }

    [LibraryImport(Library)]
    private static partial IntPtr FcInitLoadConfigAndFonts();

    [LibraryImport(Library)]
    private static partial IntPtr FcConfigCreate();

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcConfigParseAndLoad(IntPtr config, string file, int complain);

    [LibraryImport(Library)]
    private static partial int FcConfigBuildFonts(IntPtr config);

    [LibraryImport(Library)]
    private static partial IntPtr FcPatternCreate();

    [LibraryImport(Library)]
    private static partial void FcPatternDestroy(IntPtr pattern);

    [LibraryImport(Library)]
    private static partial IntPtr FcCharSetCreate();

    [LibraryImport(Library)]
    private static partial void FcCharSetDestroy(IntPtr charset);

    [LibraryImport(Library)]
    private static partial int FcCharSetAddChar(IntPtr charset, uint codepoint);

    [LibraryImport(Library)]
    private static partial int FcCharSetHasChar(IntPtr charset, uint codepoint);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternAddCharSet(IntPtr pattern, string name, IntPtr charset);

    [LibraryImport(Library)]
    private static partial int FcConfigSubstitute(IntPtr config, IntPtr pattern, int kind);

    [LibraryImport(Library)]
    private static partial void FcDefaultSubstitute(IntPtr pattern);

    /// <summary>
    /// The set returned belongs to the caller, who must pass it to FcFontSetDestroy.
    /// </summary>
    [LibraryImport(Library)]
    private static partial FontSet* FcFontSort(IntPtr config, IntPtr pattern, int trim, IntPtr charsets, out int result);

    [LibraryImport(Library)]
    private static partial void FcFontSetDestroy(FontSet* set);

    /// <summary>
    /// The value is a raw pointer rather than a string because the pattern owns the memory;
    /// marshalling it as a returned string would try to free it.
    /// </summary>
    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternGetString(IntPtr pattern, string name, int n, out IntPtr value);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternGetInteger(IntPtr pattern, string name, int n, out int value);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternGetCharSet(IntPtr pattern, string name, int n, out IntPtr value);
}
