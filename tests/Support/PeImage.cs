using System.Buffers.Binary;

namespace PartyDeck.Tests.Support;

/// <summary>
/// What a Windows executable's headers say: its format, machine, subsystem, the icon it carries and the strings
/// of its version resource (what Explorer's Properties and Task Manager show).
/// </summary>
public sealed record PeImage(ushort Machine, ushort OptionalMagic, ushort Subsystem, bool IsDll, IReadOnlyList<int> IconSizes,
    IReadOnlyDictionary<string, string> VersionStrings)
{
    public const ushort Amd64 = 0x8664;
    public const ushort Pe32Plus = 0x20B;
    public const ushort WindowsGui = 2;
    private const int GroupIcon = 14;
    private const int VersionInfo = 16;

    public static PeImage Read(byte[] file)
    {
        Assert.True(file.Length > 0x40 && file[0] == 'M' && file[1] == 'Z', "no MZ header");
        var pe = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(0x3C));
        Assert.True(file.AsSpan(pe, 4).SequenceEqual("PE\0\0"u8), "no PE signature");
        var machine = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(pe + 4));
        var sections = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(pe + 6));
        var optionalSize = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(pe + 20));
        var characteristics = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(pe + 22));
        var optional = pe + 24;
        var magic = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(optional));
        var subsystem = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(optional + 68));
        var icons = new List<int>();
        var strings = new Dictionary<string, string>(StringComparer.Ordinal);
        if (magic == Pe32Plus)
        {
            // The resource table is the third data directory, after the export and import tables.
            var resources = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(optional + 112 + 16));
            var map = new SectionMap(file, optional + optionalSize, sections);
            if (resources != 0)
            {
                icons = GroupIconSizes(file, map, map.Offset(resources));
                if (FirstResource(file, map, map.Offset(resources), VersionInfo) is { } version)
                {
                    ReadVersionNode(file, version, strings);
                }
            }
        }

        return new PeImage(machine, magic, subsystem, (characteristics & 0x2000) != 0, icons, strings);
    }

    /// <summary>The sizes the first icon group lists (a width of 0 means 256).</summary>
    private static List<int> GroupIconSizes(byte[] file, SectionMap map, int root)
    {
        var sizes = new List<int>();
        if (FirstResource(file, map, root, GroupIcon) is not { } group)
        {
            return sizes;
        }

        var count = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(group + 4));
        for (var i = 0; i < count; i++)
        {
            var width = file[group + 6 + (14 * i)];
            sizes.Add(width == 0 ? 256 : width);
        }

        return sizes;
    }

    /// <summary>Where in the file the data of the first resource of a type begins (its first name, first language).</summary>
    private static int? FirstResource(byte[] file, SectionMap map, int root, int type) =>
        Child(file, root, root, type) is { } names && Child(file, root, names, null) is { } languages && Child(file, root, languages, null) is { } leaf
            ? map.Offset(BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(leaf)))
            : null;

    /// <summary>
    /// Walks one node of a version resource (length, value length, type, UTF-16 key, each part 32-bit aligned) and
    /// its children, collecting the text values of the string tables by key; returns the node's length.
    /// </summary>
    private static int ReadVersionNode(byte[] file, int start, Dictionary<string, string> strings)
    {
        var length = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(start));
        if (length < 8)
        {
            return 4;
        }

        var valueLength = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(start + 2));
        var isText = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(start + 4)) == 1;
        var keyEnd = start + 6;
        while (BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(keyEnd)) != 0)
        {
            keyEnd += 2;
        }

        var key = System.Text.Encoding.Unicode.GetString(file, start + 6, keyEnd - start - 6);
        var value = Align(keyEnd + 2);
        var valueBytes = isText ? valueLength * 2 : valueLength;
        if (isText && valueLength > 0)
        {
            strings[key] = System.Text.Encoding.Unicode.GetString(file, value, valueBytes).TrimEnd('\0');
        }

        for (var child = Align(value + valueBytes); child < start + length;)
        {
            child = Align(child + ReadVersionNode(file, child, strings));
        }

        return length;
    }

    private static int Align(int offset) => (offset + 3) & ~3;

    /// <summary>The entry of a resource directory with that id (or its first entry), as an offset in the file.</summary>
    private static int? Child(byte[] file, int root, int directory, int? id)
    {
        var entries = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(directory + 12)) + BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(directory + 14));
        for (var i = 0; i < entries; i++)
        {
            var entry = directory + 16 + (8 * i);
            var name = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(entry));
            if (id == null || name == id)
            {
                return root + (int)(BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(entry + 4)) & 0x7FFFFFFF);
            }
        }

        return null;
    }

    private sealed class SectionMap(byte[] file, int table, int count)
    {
        public int Offset(int rva)
        {
            for (var i = 0; i < count; i++)
            {
                var header = table + (40 * i);
                var size = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(header + 8));
                var address = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(header + 12));
                var raw = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(header + 20));
                if (rva >= address && rva < address + Math.Max(size, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(header + 16))))
                {
                    return rva - address + raw;
                }
            }

            throw new InvalidDataException($"address 0x{rva:X} lies in no section");
        }
    }
}
