using System.Runtime.InteropServices;
using PartyDeck.Platform.Files;
using PartyDeck.Platform.Services;
using Raylib_cs;

namespace PartyDeck.Desktop.Diagnostics;

/// <summary>
/// Saves the frame being drawn. Everything queued is drawn first (a mid-frame read sees only the clear
/// colour otherwise), and the image is written where asked, which TakeScreenshot would not do. The place is
/// tried first, so a failure says why, and only a regular file is ever written: raylib would wait forever on
/// a named pipe and write straight into a device. The window's picture is first copied into a plain texture:
/// reading a multisampled window directly gives one sample of each pixel under Mesa's software GL, not the
/// smoothed picture it shows.
/// </summary>
internal static partial class Screenshot
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;

    public static void Save(string path)
    {
        if (WritableFile.Prepare(path, out var created) is { } problem)
        {
            DebugLog.Warn($"The screenshot could not be written to {PathText.Shown(path)} because {problem}.");
            return;
        }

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
            if (!Raylib.ExportImage(image, path))
            {
                WritableFile.Abandon(path, created);
                DebugLog.Warn($"The screenshot could not be written to {PathText.Shown(path)} because raylib could not write the picture there.");
            }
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
