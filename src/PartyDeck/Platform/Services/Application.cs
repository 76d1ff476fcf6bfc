using System.Diagnostics;

namespace PartyDeck.Platform;

/// <summary>Services of the host: opening a link, ending the app, the app's identifier.</summary>
public static class Application
{
    public static string Identifier => AppInfo.Identifier;

    /// <summary>Set when the game asked to end; the host closes the window at the end of the frame.</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>Opens links; tests swap it to see what would be opened.</summary>
    public static Action<string> UrlOpener { get; set; } = OpenWithSystem;

    public static void OpenUrl(string url) => UrlOpener(url);

    public static void Quit() => QuitRequested = true;

    static Application() => ClassState.Join(ResetToProcessStart);

    internal static void ResetToProcessStart()
    {
        QuitRequested = false;
        UrlOpener = OpenWithSystem;
    }

    /// <summary>Hands the link to the desktop's opener as a single argument, never through a shell.</summary>
    private static void OpenWithSystem(string url)
    {
        var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var start = new ProcessStartInfo(opener) { UseShellExecute = false };
            start.ArgumentList.Add(url);
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // No link opener on this machine: the button simply does nothing.
            DebugLog.Warn($"Could not open {url}: {e.Message}");
        }
    }
}
