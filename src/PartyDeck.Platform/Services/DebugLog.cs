using PartyDeck.Platform.Lifetime;

namespace PartyDeck.Platform.Services;

/// <summary>
/// The debug log: one line per entry on standard output; warnings go to standard error. Logging never throws:
/// a line that cannot be written (the process at its open-file limit, a closed pipe) is dropped.
/// </summary>
public static class DebugLog
{
    private static readonly Action<string> DefaultLog = StandardStream.Output.WriteLine;
    private static readonly Action<string> DefaultWarn = StandardStream.Error.WriteLine;

    /// <summary>Where log lines go; tests swap it to capture them.</summary>
    public static Action<string> LogSink { get; set; } = DefaultLog;

    public static Action<string> WarnSink { get; set; } = DefaultWarn;

    public static void Log(string line) => LogSink(line);

    public static void Warn(string line) => WarnSink(line);

    static DebugLog() => ClassState.Join(ResetToProcessStart);

    internal static void ResetToProcessStart()
    {
        LogSink = DefaultLog;
        WarnSink = DefaultWarn;
    }
}
