
namespace PartyDeck.Tests.Support;

/// <summary>
/// A Wine prefix (a Windows of its own: its C: drive, registry and %APPDATA%) for one test class, and the way
/// to run the Windows download in it. Making a prefix takes Wine about ten seconds, so one is made once (CI gives
/// it in PARTYDECK_WINEPREFIX; elsewhere it is kept in the temporary folder for later runs) and each class gets a
/// copy: its files hard links, which Wine never writes to, but the registry files, which it rewrites in place,
/// copied. Each prefix has its own wineserver.
/// </summary>
public sealed class WinePrefix : IDisposable
{
    public const string TemplateVariable = "PARTYDECK_WINEPREFIX";

    /// <summary>Written into a kept prefix once Wine has finished making it.</summary>
    private const string ReadyMark = "partydeck-ready";

    private static readonly Lazy<string> Template = new(MakeTemplate);

    private readonly List<DesktopProcess> programs = [];

    public WinePrefix()
    {
        Path = System.IO.Path.Combine(Directory.CreateTempSubdirectory("partydeck-wine-").FullName, "prefix");
        Command.Succeed("cp", "-al", Template.Value, Path);
        foreach (var registry in Directory.EnumerateFiles(Template.Value, "*.reg"))
        {
            var copy = System.IO.Path.Combine(Path, System.IO.Path.GetFileName(registry));
            File.Delete(copy);
            File.Copy(registry, copy);
        }
    }

    public string Path { get; }

    /// <summary>%APPDATA% of the prefix's user, the unix user running the tests.</summary>
    public string AppData => System.IO.Path.Combine(Path, "drive_c", "users", Environment.UserName, "AppData", "Roaming");

    /// <summary>A unix path as the Windows program names it: the unix root is drive Z:.</summary>
    public static string WindowsPath(string unixPath) => "Z:" + unixPath.Replace('/', '\\');

    /// <summary>Starts a Windows program under Wine in this prefix, in the given working folder.</summary>
    public DesktopProcess Start(string program, IEnumerable<string> arguments, string workingDirectory, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var wine = new Dictionary<string, string?>(WineEnvironment(Path));
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            wine[name] = value;
        }

        var started = DesktopProcess.StartPublished("wine", [program, .. arguments], workingDirectory, wine);
        programs.Add(started);
        return started;
    }

    public void Dispose()
    {
        // Ends this prefix's wineserver, and with it whatever a failed test left running in the prefix, and no other.
        Command.Run("env", $"WINEPREFIX={Path}", "wineserver", "-k");
        foreach (var program in programs)
        {
            program.Dispose();
        }

        Command.Run("env", $"WINEPREFIX={Path}", "wineserver", "-w");
        Directory.Delete(System.IO.Path.GetDirectoryName(Path)!, recursive: true);
    }

    /// <summary>
    /// Quiet Wine (its debug channels off), and no offer to install Wine's own .NET Framework or browser engine,
    /// which the game needs neither of.
    /// </summary>
    private static Dictionary<string, string?> WineEnvironment(string prefix) => new()
    {
        ["WINEPREFIX"] = prefix,
        ["WINEDEBUG"] = "-all",
        ["WINEDLLOVERRIDES"] = "mscoree=;mshtml=",
    };

    /// <summary>
    /// The prefix the copies are made from: CI's, or one kept in the temporary folder for this user and reused by
    /// later runs (made aside and moved into place whole, so a run that dies making it leaves no half prefix).
    /// </summary>
    private static string MakeTemplate()
    {
        if (Environment.GetEnvironmentVariable(TemplateVariable) is { Length: > 0 } given && Directory.Exists(given))
        {
            return given;
        }

        var kept = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"partydeck-wine-prefix-{Environment.UserName}");
        if (File.Exists(System.IO.Path.Combine(kept, ReadyMark)))
        {
            return kept;
        }

        var making = $"{kept}.{Guid.NewGuid():N}";
        var environment = string.Join(" ", WineEnvironment(making).Select(static e => $"{e.Key}='{e.Value}'"));
        Command.Succeed("sh", "-c", $"env {environment} wineboot -i && env WINEPREFIX={making} wineserver -w");
        File.WriteAllText(System.IO.Path.Combine(making, ReadyMark), "");
        try
        {
            Directory.Move(making, kept);
        }
        catch (IOException)
        {
            // Another run made it meanwhile.
            Directory.Delete(making, recursive: true);
        }

        return kept;
    }
}
