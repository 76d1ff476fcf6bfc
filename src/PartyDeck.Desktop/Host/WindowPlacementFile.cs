using PartyDeck.Desktop.Options;
using PartyDeck.Platform.Files;
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Services;

namespace PartyDeck.Desktop.Host;

/// <summary>
/// Keeps the window's placement in a file of its own beside the preferences file ("preferences.json" has
/// "preferences.window.json"), so it follows --prefs. It is read and written as the preferences are (only a
/// regular file, a damaged one set aside, each save whole), on a thread of its own with a short patience, so a
/// file system that does not answer holds up neither the start nor the close; what goes wrong is not said, as
/// the window then merely opens at its default size, except a link that would carry it over another file of
/// ours (the preferences), which is left alone and said. It is kept only where the preferences are: not while they
/// live in memory only or cannot be saved.
/// </summary>
internal static class WindowPlacementFile
{
    private const string X = "X";
    private const string Y = "Y";
    private const string Width = "Width";
    private const string Height = "Height";
    private const string Fullscreen = "Full Screen";

    /// <summary>Its sentences are never said; the words name it when a link would carry it over another file of ours.</summary>
    private static readonly FileWords What = new("window's place", "The window's place", "window's place");

    private static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(500);

    public static string Beside(string preferencesPath) => DerivedName.Companion(preferencesPath, ".window.json");

    /// <summary>The placement kept at path, or null when there is none that makes sense or the file does not answer in time.</summary>
    public static WindowPlacement? Read(string path)
    {
        WindowPlacement? read = null;
        Within(() => read = Parse(new FilePreferenceStorage(path, What).Load().Values));
        return read;
    }

    /// <summary>Keeps the placement at path, beside the preferences file it belongs to, if the preferences are kept there.</summary>
    public static void Write(string path, string preferencesPath, WindowPlacement placement)
    {
        if (PreferenceStore.KeptInMemoryOnly || PreferenceStore.SaveProblem != null)
        {
            return;
        }

        Within(() =>
        {
            if (OwnFiles.SameAsAnother(path) is { } other)
            {
                DebugLog.Warn($"The window's place is not kept in {PathText.Shown(path)} because it leads to the same file as {other}, which the game does not write over.");
            }
            else if (CanWrite(preferencesPath))
            {
                _ = new FilePreferenceStorage(path, What).Save(Values(placement));
            }
        });
    }

    internal static WindowPlacement? Parse(IReadOnlyDictionary<string, object> values)
    {
        int Get(string key) => values.TryGetValue(key, out var value) && value is int number ? number : int.MinValue;
        var (width, height) = (Get(Width), Get(Height));
        var (x, y, fullscreen) = (Get(X), Get(Y), Get(Fullscreen));
        return width is >= OptionTable.MinWindowSide and <= OptionTable.MaxWindowSide && height is >= OptionTable.MinWindowSide and <= OptionTable.MaxWindowSide
            && x != int.MinValue && y != int.MinValue && fullscreen is 0 or 1
            ? new WindowPlacement(x, y, width, height, fullscreen == 1)
            : null;
    }

    internal static Dictionary<string, object> Values(WindowPlacement placement) => new(StringComparer.Ordinal)
    {
        [X] = placement.X,
        [Y] = placement.Y,
        [Width] = placement.Width,
        [Height] = placement.Height,
        [Fullscreen] = placement.Fullscreen ? 1 : 0,
    };

    /// <summary>A preferences file the user made read-only keeps its folder as it is, this file included.</summary>
    private static bool CanWrite(string preferencesPath)
    {
        try
        {
            var target = RegularFiles.Resolve(preferencesPath);
            if (RegularFiles.KindAt(target) == FileKind.RegularFile)
            {
                RegularFiles.OpenToWrite(target, create: false).Dispose();
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static void Within(Action work)
    {
        var thread = new Thread(() =>
        {
            try
            {
                work();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
            {
                // The placement is a convenience: without it the window opens at its default size.
            }
        }) { Name = "Window placement", IsBackground = true };
        thread.Start();
        thread.Join(Patience);
    }
}
