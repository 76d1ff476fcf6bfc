using System.Globalization;

namespace PartyDeck.Desktop.Diagnostics;

/// <summary>The process's resident memory now and at its peak, as the kernel counts them (VmRSS, VmHWM).</summary>
internal static class ProcessMemory
{
    private const string Status = "/proc/self/status";

    public static double ResidentMegabytes => Read("VmRSS:") ?? Environment.WorkingSet / (1024.0 * 1024.0);

    /// <summary>The high-water mark of resident memory; NaN where the system does not tell it.</summary>
    public static double PeakMegabytes => Read("VmHWM:") ?? double.NaN;

    /// <summary>The field in megabytes, or null where it cannot be read (no /proc, or no descriptor left to open it with).</summary>
    private static double? Read(string field)
    {
        try
        {
            foreach (var line in File.ReadLines(Status))
            {
                if (line.StartsWith(field, StringComparison.Ordinal))
                {
                    var kilobytes = line[field.Length..].Trim().Split(' ')[0];
                    return double.Parse(kilobytes, CultureInfo.InvariantCulture) / 1024.0;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Said as unknown.
        }

        return null;
    }
}
