using System.Formats.Tar;
using System.IO.Compression;

namespace PartyDeck.Tests.Support;

/// <summary>One file, folder or link of a download, as its archive records it.</summary>
public sealed record ArchiveFile(string Path, UnixFileMode Mode, bool IsDirectory, string? LinkTarget, byte[] Data)
{
    public bool IsExecutable => (Mode & UnixFileMode.UserExecute) != 0;

    /// <summary>Every entry of a .tar.gz, by path (folders without their trailing slash).</summary>
    public static Dictionary<string, ArchiveFile> ReadTarGz(string path)
    {
        var files = new Dictionary<string, ArchiveFile>(StringComparer.Ordinal);
        using var gzip = new GZipStream(File.OpenRead(path), CompressionMode.Decompress);
        using var tar = new TarReader(gzip);
        while (tar.GetNextEntry() is { } entry)
        {
            var data = new MemoryStream();
            entry.DataStream?.CopyTo(data);
            var name = entry.Name.TrimEnd('/');
            files[name] = new ArchiveFile(name, entry.Mode, entry.EntryType == TarEntryType.Directory,
                entry.EntryType == TarEntryType.SymbolicLink ? entry.LinkName : null, data.ToArray());
        }

        return files;
    }

    /// <summary>Every entry of a .zip, by path (folders without their trailing slash).</summary>
    public static Dictionary<string, ArchiveFile> ReadZip(string path)
    {
        var files = new Dictionary<string, ArchiveFile>(StringComparer.Ordinal);
        using var zip = ZipFile.OpenRead(path);
        foreach (var entry in zip.Entries)
        {
            var data = new MemoryStream();
            var folder = entry.FullName.EndsWith('/');
            if (!folder)
            {
                using var stream = entry.Open();
                stream.CopyTo(data);
            }

            var name = entry.FullName.TrimEnd('/');
            files[name] = new ArchiveFile(name, (UnixFileMode)((entry.ExternalAttributes >> 16) & 0xFFF), folder, null, data.ToArray());
        }

        return files;
    }
}
