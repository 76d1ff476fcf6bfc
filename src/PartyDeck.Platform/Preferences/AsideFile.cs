using PartyDeck.Platform.Files;

namespace PartyDeck.Platform.Preferences;

/// <summary>Puts a damaged preferences file out of the way under a dated name, never deleting it.</summary>
internal static class AsideFile
{
    /// <summary>Renames the regular file at path aside; returns the new name.</summary>
    public static string Move(string path)
    {
        var aside = FreeName(path);
        File.Move(path, aside, overwrite: false);
        return aside;
    }

    /// <summary>Keeps a copy of the bytes read from path beside it and leaves path in place; returns the copy's name.</summary>
    public static string Copy(string path, ReadOnlySpan<byte> bytes)
    {
        var aside = FreeName(path);
        using var stream = new FileStream(aside, FileMode.CreateNew, FileAccess.Write);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
        return aside;
    }

    /// <summary>e.g. preferences.json.broken-20261223-081500, with -2, -3 ... if that is taken; cut to fit beside a long name.</summary>
    private static string FreeName(string path)
    {
        var suffix = $".broken-{DateTime.Now:yyyyMMdd-HHmmss}";
        var name = DerivedName.Beside(path, suffix);
        for (var n = 2; File.Exists(name) || Directory.Exists(name); n++)
        {
            name = DerivedName.Beside(path, $"{suffix}-{n}");
        }

        return name;
    }
}
