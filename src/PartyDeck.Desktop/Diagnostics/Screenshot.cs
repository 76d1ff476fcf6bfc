using Raylib_cs;
using PartyDeck.Platform;

namespace PartyDeck.Desktop.Diagnostics;

/// <summary>
/// Saves the frame being drawn. Everything queued is drawn first (a mid-frame read sees only the clear
/// colour otherwise), and the image is written where asked, which TakeScreenshot would not do.
/// </summary>
internal static class Screenshot
{
    public static void Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, path))
            {
                DebugLog.Warn($"The screenshot could not be written to {path}.");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
