/*
 * Reads a Mach-O binary from a byte array at fixed header offsets, failing the running test when
 * it is not a 64-bit image. Read unwraps a universal file by calling itself on the arm64 slice,
 * then walks the load commands once, and Unpack decodes the version they carry. Calls share no
 * state.
 */
using System.Buffers.Binary;

namespace PartyDeck.Tests.Support;

/// <summary>What a 64-bit Mach-O file's load commands say: machine, kind, the oldest macOS it runs on, whether it is signed.</summary>
public sealed record MachOImage(uint CpuType, uint FileType, Version? MinimumMacOs, bool Signed)
{
    public const uint Arm64 = 0x0100000C;
    public const uint Executable = 2;
    public const uint Dylib = 6;
    private const uint Magic64 = 0xFEEDFACF;
    private const uint FatMagic = 0xCAFEBABE;
    private const uint BuildVersion = 0x32;
    private const uint VersionMinMacOs = 0x24;
    private const uint CodeSignature = 0x1D;

    public static MachOImage Read(byte[] file)
    {
        // A universal file holds one whole Mach-O file per machine; the arm64 one is what a Mac of ours runs.
        if (BinaryPrimitives.ReadUInt32BigEndian(file) == FatMagic)
        {
            var slices = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(4));
            for (var i = 0; i < slices; i++)
            {
                // Entries of 20 bytes follow the 8-byte magic and count, so the second starts at
                // 28. They are big-endian, unlike the slice's own fields.
                var slice = file.AsSpan(8 + (20 * i));
                if (BinaryPrimitives.ReadUInt32BigEndian(slice) == Arm64)
                {
                    // Copying the slice makes it start at 0, which the offsets below count from.
                    return Read(file.AsSpan(BinaryPrimitives.ReadInt32BigEndian(slice[8..]), BinaryPrimitives.ReadInt32BigEndian(slice[12..])).ToArray());
                }
            }

            Assert.Fail("a universal file without an arm64 part");
        }

        Assert.True(file.Length > 32 && BinaryPrimitives.ReadUInt32LittleEndian(file) == Magic64, "not a 64-bit Mach-O file");
        var cpu = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(4));
        var type = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(12));
        var commands = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(16));
        // Stays null when neither version command occurs.
        Version? minimum = null;
        var signed = false;
        var offset = 32;
        for (var i = 0; i < commands; i++)
        {
            var command = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(offset));
            var size = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(offset + 4));
            if (command == BuildVersion)
            {
                // The version follows command, size and platform, hence 12; the older command
                // below has no platform field, hence 8.
                minimum = Unpack(BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(offset + 12)));
            }
            else if (command == VersionMinMacOs)
            {
                minimum = Unpack(BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(offset + 8)));
            }
            else if (command == CodeSignature)
            {
                // Only the command's presence is noted; the signature itself is not verified.
                signed = true;
            }

            // The size counts the command's own first 8 bytes: a 24-byte command at 32 puts the
            // next at 56.
            offset += size;
        }

        return new MachOImage(cpu, type, minimum, signed);
    }

    /// <summary>Versions are packed as xxxx.yy.zz in nibbles: 0x000F0000 is 15.0.0.</summary>
    private static Version Unpack(uint packed) => new((int)(packed >> 16), (int)((packed >> 8) & 0xFF), (int)(packed & 0xFF));
}
