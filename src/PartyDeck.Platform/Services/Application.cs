using System.Collections.Concurrent;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using PartyDeck.Platform.Lifetime;

namespace PartyDeck.Platform.Services;

/// <summary>Services of the host: opening a link, ending the app, the app's identifier.</summary>
public static class Application
{
    public static string Identifier => AppInfo.Identifier;

    /// <summary>Set when the game asked to end; the host closes the window at the end of the frame.</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>How long an opener has to fail before what it started counts as opened.</summary>
    private static readonly TimeSpan OpenerPatience = TimeSpan.FromSeconds(5);

    private static readonly ConcurrentQueue<string> FailedLinks = new();
    private static bool closeHeld;

    /// <summary>Opens links; tests swap it to see what would be opened.</summary>
    public static Action<string> UrlOpener { get; set; } = OpenWithSystem;

    public static void OpenUrl(string url) => UrlOpener(url);

    /// <summary>
    /// Says that a link could not be opened, with why; safe from any thread, since an opener may only find out
    /// when the program it started gives up. The screen that offered the link takes it with <see cref="TryTakeFailedLink"/>.
    /// </summary>
    public static void ReportFailedLink(string reason) => FailedLinks.Enqueue(reason);

    /// <summary>The oldest failure not taken yet; called on the frame thread.</summary>
    public static bool TryTakeFailedLink([NotNullWhen(true)] out string? reason) => FailedLinks.TryDequeue(out reason);

    public static void Quit() => QuitRequested = true;

    /// <summary>
    /// True during a frame in which the window was asked to close (its close button, the system): a screen that
    /// must ask the players first calls <see cref="HoldClose"/> in that frame, and the window stays.
    /// </summary>
    public static bool CloseAsked { get; private set; }

    /// <summary>The host passes on a request to close the window; the next frame hears of it.</summary>
    public static void AskToClose()
    {
        CloseAsked = true;
        closeHeld = false;
    }

    /// <summary>Keeps the window open after a request to close it, to ask the players first.</summary>
    public static void HoldClose()
    {
        if (CloseAsked)
        {
            closeHeld = true;
        }
    }

    /// <summary>After the frame that heard a request to close: whether the window may close. The request is then done with.</summary>
    public static bool TakeCloseAnswer()
    {
        var close = CloseAsked && !closeHeld;
        (CloseAsked, closeHeld) = (false, false);
        return close;
    }

    static Application() => ClassState.Join(ResetToProcessStart);

    internal static void ResetToProcessStart()
    {
        QuitRequested = false;
        (CloseAsked, closeHeld) = (false, false);
        UrlOpener = OpenWithSystem;
        FailedLinks.Clear();
    }

    /// <summary>
    /// Hands the link to the desktop's opener as a single argument, never through a shell. An opener that is
    /// missing, or that ends with a failure within <see cref="OpenerPatience"/>, is reported; one still running
    /// after that has shown something (a browser), so it is left alone.
    /// </summary>
    private static void OpenWithSystem(string url)
    {
        var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        Process? process;
        try
        {
            var start = new ProcessStartInfo(opener) { UseShellExecute = false };
            start.ArgumentList.Add(url);
            process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            ReportFailedLink($"Could not open {url}: {e.Message}");
            return;
        }

        // Explorer ends with 1 even when it opened the link, so only the other openers' exit codes say anything.
        if (process != null && !OperatingSystem.IsWindows())
        {
            _ = WatchOpener(process, opener, url);
        }
        else
        {
            process?.Dispose();
        }
    }

    private static async Task WatchOpener(Process process, string opener, string url)
    {
        using (process)
        {
            using var patience = new CancellationTokenSource(OpenerPatience);
            try
            {
                await process.WaitForExitAsync(patience.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return;
            }

            if (process.ExitCode != 0)
            {
                ReportFailedLink($"Could not open {url}: {opener} ended with exit code {process.ExitCode}.");
            }
        }
    }
}
