using Raylib_cs;
using PartyDeck.Platform;

namespace PartyDeck.Desktop.Diagnostics;

/// <summary>
/// Saves the frame being drawn. Everything queued is drawn first (a mid-frame read sees only the clear
/// colour otherwise), and the image is written where asked, which TakeScreenshot would not do. The place is
/// tried first, so a failure says why, and only a regular file is ever written: raylib would wait forever on
/// a named pipe and write straight into a device.
/// </summary>
internal static class Screenshot
{
    public static void Save(string path)
    {
        if (WritableFile.Prepare(path, out var created) is { } problem)
        {
            DebugLog.Warn($"The screenshot could not be written to {PathText.Shown(path)} because {problem}.");
            return;
        }

        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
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
}
