using PartyDeck.Platform.Lifetime;

namespace PartyDeck.Platform.Services;

/// <summary>Where copied text goes: the host puts it on the system's clipboard; tests read what was copied.</summary>
public static class Clipboard
{
    /// <summary>The last text copied in this process, or "".</summary>
    public static string Copied { get; private set; } = "";

    /// <summary>Hands copied text to the system; the desktop sets it, headless runs keep it in <see cref="Copied"/> only.</summary>
    public static Action<string>? Writer { get; set; }

    public static void Copy(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        Copied = text;
        Writer?.Invoke(text);
    }

    static Clipboard() => ClassState.Join(ResetToProcessStart);

    internal static void ResetToProcessStart() => (Copied, Writer) = ("", null);
}
