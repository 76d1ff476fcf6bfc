using System.Text;

namespace PartyDeck.Platform.Files;

/// <summary>Says which of Linux's limits a path that is too long breaks: a name's 255 bytes or a path's 4,095.</summary>
internal static class PathLimits
{
    public const int NameBytes = 255;
    public const int PathBytes = 4095;

    /// <summary>Words that finish "because ...".</summary>
    public static string Describe(string path)
    {
        var longest = path.Split(Path.DirectorySeparatorChar).Max(Encoding.UTF8.GetByteCount);
        if (longest > NameBytes)
        {
            return $"a name in its path is {longest:N0} bytes long, over the {NameBytes} a name may have";
        }

        var bytes = Encoding.UTF8.GetByteCount(path);
        return bytes > PathBytes ? $"its path is {bytes:N0} bytes long, over the {PathBytes:N0} a path may have" : "its path is too long for the file system";
    }
}
