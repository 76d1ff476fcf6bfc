using System.Security.Cryptography;
using System.Text;

namespace PartyDeck.Platform.Files;

/// <summary>
/// The names of the files the game makes beside one of its own (a temporary file, a lock, a damaged file set
/// aside, the window's place beside the preferences): the file's name with a suffix, fitted into the file
/// system's limits whenever the file's own name fits them. A name too long to take the suffix is cut, at a whole
/// character, and marked with a few letters of a hash of the whole name, so two long names never share a
/// derived one.
/// </summary>
public static class DerivedName
{
    /// <summary>"~" and eight hex digits.</summary>
    private const int HashMarkBytes = 9;

    /// <summary>The path of a file beside target: target's name with the suffix, cut to fit if need be.</summary>
    public static string Beside(string target, string suffix) => Beside(target, Path.GetFileName(target), suffix);

    /// <summary>
    /// The full path of a file of its own kept beside a file: its name without the extension, then the suffix
    /// ("preferences.json" has "preferences.window.json" for ".window.json"), cut to fit if need be.
    /// </summary>
    public static string Companion(string file, string suffix)
    {
        var full = Path.GetFullPath(file);
        return Beside(full, Path.GetFileNameWithoutExtension(full), suffix);
    }

    /// <summary>The path of a file beside target named stem and suffix, cut to fit if need be.</summary>
    public static string Beside(string target, string stem, string suffix)
    {
        var folder = Path.GetDirectoryName(target) ?? "";
        var room = Math.Min(PathLimits.NameBytes, PathLimits.PathBytes - Encoding.UTF8.GetByteCount(folder) - 1);
        return Path.Combine(folder, Fit(stem, suffix, room));
    }

    /// <summary>stem and suffix as one name of at most room bytes of UTF-8; unchanged when it fits.</summary>
    public static string Fit(string stem, string suffix, int room)
    {
        var whole = stem + suffix;
        if (Encoding.UTF8.GetByteCount(whole) <= room)
        {
            return whole;
        }

        var mark = "~" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(stem)))[..(HashMarkBytes - 1)];
        var keep = Math.Max(0, room - Encoding.UTF8.GetByteCount(suffix) - HashMarkBytes);
        return Cut(stem, keep) + mark + suffix;
    }

    /// <summary>The longest start of text, in whole characters (surrogate pairs kept together), of at most bytes UTF-8 bytes.</summary>
    private static string Cut(string text, int bytes)
    {
        var used = 0;
        var end = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            used += rune.Utf8SequenceLength;
            if (used > bytes)
            {
                break;
            }

            end += rune.Utf16SequenceLength;
        }

        return text[..end];
    }
}
