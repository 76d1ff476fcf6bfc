using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace PartyDeck.Desktop.Startup;

/// <summary>
/// Whether a native library can be loaded as it stands, read from its headers without loading it: on Linux
/// an ELF file for this machine whose every loaded segment lies inside the file. A library cut short is
/// otherwise mapped past its end, and the first touch of the missing pages ends the process with a bus error.
/// </summary>
internal static class LibraryFile
{
    private const int HeaderBytes = 64;
    private const int ProgramHeaderBytes = 56;
    private const uint LoadedSegment = 1;
    private const ushort X64 = 62;
    private const ushort Arm64 = 183;

    /// <summary>Null when the file looks whole, else words that follow "is" ("empty", "cut short", ...).</summary>
    public static string? Problem(string path)
    {
        using var file = File.OpenRead(path);
        if (file.Length == 0)
        {
            return "empty";
        }

        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        Span<byte> header = stackalloc byte[HeaderBytes];
        if (file.ReadAtLeast(header, HeaderBytes, throwOnEndOfStream: false) < HeaderBytes
            || !header[..4].SequenceEqual("\u007fELF"u8) || header[4] != 2 || header[5] != 1)
        {
            return "not a library";
        }

        var machine = BinaryPrimitives.ReadUInt16LittleEndian(header[18..]);
        if (machine != (RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? Arm64 : X64))
        {
            return "a library for another kind of machine";
        }

        var tableAt = BinaryPrimitives.ReadInt64LittleEndian(header[32..]);
        var entrySize = BinaryPrimitives.ReadUInt16LittleEndian(header[54..]);
        var entries = BinaryPrimitives.ReadUInt16LittleEndian(header[56..]);
        if (entrySize < ProgramHeaderBytes || tableAt < 0 || tableAt + ((long)entrySize * entries) > file.Length)
        {
            return "cut short";
        }

        Span<byte> entry = stackalloc byte[ProgramHeaderBytes];
        for (var i = 0; i < entries; i++)
        {
            file.Position = tableAt + ((long)i * entrySize);
            file.ReadExactly(entry);
            var offset = BinaryPrimitives.ReadUInt64LittleEndian(entry[8..]);
            var size = BinaryPrimitives.ReadUInt64LittleEndian(entry[32..]);
            if (BinaryPrimitives.ReadUInt32LittleEndian(entry) == LoadedSegment && offset + size > (ulong)file.Length)
            {
                return "cut short";
            }
        }

        return null;
    }
}
