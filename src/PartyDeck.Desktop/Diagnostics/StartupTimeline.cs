using System.Diagnostics;
using System.Globalization;

namespace PartyDeck.Desktop.Diagnostics;

/// <summary>Milestones of the start, in milliseconds since the process began, for --stats: where the wait before the first frame goes.</summary>
internal static class StartupTimeline
{
    private static readonly DateTime ProcessStart = Process.GetCurrentProcess().StartTime;
    private static readonly List<(string Name, double At)> Marks = [];

    public static void Mark(string name)
    {
        lock (Marks)
        {
            Marks.Add((name, (DateTime.Now - ProcessStart).TotalMilliseconds));
        }
    }

    public static string Describe()
    {
        lock (Marks)
        {
            return "start: " + string.Join(", ", Marks.Select(static m => string.Create(CultureInfo.InvariantCulture, $"{m.Name} {m.At:F0}")));
        }
    }
}
