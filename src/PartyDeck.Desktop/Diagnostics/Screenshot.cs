using System.Runtime.InteropServices;
using Raylib_cs;
using PartyDeck.Platform.Files;
using PartyDeck.Platform.Preferences;

namespace PartyDeck.Desktop.Diagnostics;

/// <summary>
/// Saves the frame being drawn. Everything queued is drawn first (a mid-frame read sees only the clear
/// colour otherwise). The picture is encoded in memory and written as the game writes its own files, aside and
/// then renamed into place, so a failure (a full disk, a folder that takes no files) leaves no partial file and
/// says why; only a regular file is ever written, through a link to one, and a read-only one is left alone. The
/// window's picture is first copied into a plain texture: reading a multisampled window directly gives one
/// sample of each pixel under Mesa's software GL, not the smoothed picture it shows.
/// </summary>
internal static unsafe partial class Screenshot
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;

    /// <summary>Saves the frame at path; null, or why not, as words that finish "because ...".</summary>
    public static string? Save(string path)
    {
        try
        {
            var target = RegularFiles.Resolve(path);
            var kind = RegularFiles.KindAt(target);
            if (kind is not (FileKind.RegularFile or FileKind.Missing))
            {
                return $"it is {FileKindText.Describe(kind)}, not a file";
            }

            if (kind == FileKind.RegularFile)
            {
                RegularFiles.OpenToWrite(target, create: false).Dispose();
            }

            AtomicFile.Write(target, Png() ?? throw new IOException("raylib could not encode the picture"));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return IoProblem.Describe(e, path, "permission was denied");
        }
    }

    /// <summary>The frame as the bytes of a PNG file, or null if raylib could not make them.</summary>
    private static byte[]? Png()
    {
        Rlgl.DrawRenderBatchActive();
        var (width, height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var copy = Raylib.LoadRenderTexture(width, height);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(DrawFramebuffer, copy.Id);
        BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        var image = Raylib.LoadImageFromTexture(copy.Texture);
        Raylib.UnloadRenderTexture(copy);
        try
        {
            // Texture rows run bottom up, and the window's alpha is no part of its picture.
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            var size = 0;
            var type = ".png"u8;
            byte* data;
            fixed (byte* name = type)
            {
                data = Raylib.ExportImageToMemory(image, (sbyte*)name, &size);
            }

            if (data == null)
            {
                return null;
            }

            var bytes = new ReadOnlySpan<byte>(data, size).ToArray();
            Raylib.MemFree(data);
            return bytes;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Raylib-cs 7.0.2 binds this function without its parameters; raylib's own takes these.</summary>
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);
}
