/*
 * Walks the section headers of a library file read whole into memory and matches the function
 * names in its symbol tables against the wanted set. GlfwHooks subtracts the offset found for
 * InitWindow from that function's loaded address to get the library's origin, then adds the other
 * offsets to it. A file that fails the header check gives an empty dictionary and a name not found
 * is absent, so callers must test for keys.
 */
using System.Buffers.Binary;
using System.Text;

namespace PartyDeck.Desktop.Input;

/// <summary>
/// Reads the addresses of named functions from the symbol tables of a 64-bit little-endian ELF shared
/// library, including its local (non-exported) symbols when the library is not stripped.
/// </summary>
internal static class ElfSymbols
{
    private const int SymbolTable = 2;
    private const int DynamicSymbolTable = 11;
    private const int FunctionSymbol = 2;

    /// <summary>The offsets (st_value) of those of the wanted functions that the file names.</summary>
    public static Dictionary<string, ulong> FindFunctions(string path, IReadOnlyCollection<string> wanted)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        ReadOnlySpan<byte> file = File.ReadAllBytes(path);
        // The fixed ELF64 header takes 64 bytes. Byte 4 must be 2 (64-bit) and byte 5 must be 1
        // (little-endian), because the field offsets below fit only that layout.
        if (file.Length < 64 || file[0] != 0x7F || file[1] != (byte)'E' || file[2] != (byte)'L' || file[3] != (byte)'F'
            || file[4] != 2 || file[5] != 1)
        {
            return found;
        }

        var sectionTable = (int)U64(file, 0x28);
        var sectionSize = U16(file, 0x3A);
        var sectionCount = U16(file, 0x3C);
        for (var s = 0; s < sectionCount; s++)
        {
            var header = sectionTable + (s * sectionSize);
            var type = U32(file, header + 4);
            if (type is not (SymbolTable or DynamicSymbolTable))
            {
                continue;
            }

            var offset = (int)U64(file, header + 0x18);
            var size = (int)U64(file, header + 0x20);
            // The symbol table's link field holds the index of the section with its names.
            var names = sectionTable + ((int)U32(file, header + 0x28) * sectionSize);
            var namesOffset = (int)U64(file, names + 0x18);
            var entrySize = (int)U64(file, header + 0x38);
            for (var entry = offset; entry + entrySize <= offset + size; entry += entrySize)
            {
                var value = U64(file, entry + 8);
                // The low four bits of the info byte are the symbol's type; a zero value marks a
                // function imported from elsewhere, with no address here.
                if ((file[entry + 4] & 0xF) != FunctionSymbol || value == 0)
                {
                    continue;
                }

                var nameStart = namesOffset + (int)U32(file, entry);
                var nameLength = file[nameStart..].IndexOf((byte)0);
                var name = Encoding.ASCII.GetString(file.Slice(nameStart, nameLength));
                if (wanted.Contains(name))
                {
                    // An exported function can stand in both tables, so a repeat is ignored.
                    found.TryAdd(name, value);
                }
            }
        }

        return found;
    }

    private static ushort U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16LittleEndian(b[at..]);

    private static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32LittleEndian(b[at..]);

    private static ulong U64(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt64LittleEndian(b[at..]);
}
