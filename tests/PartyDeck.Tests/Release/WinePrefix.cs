using PartyDeck.Tests.Desktop;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Release;

/// <summary>
/// A Wine prefix (a Windows of its own: its C: drive, registry and %APPDATA%) for one test class, and the way
/// to run the Windows download in it. Making a prefix takes Wine about ten seconds, so one is made per run
/// (or given by CI in PARTYDECK_WINEPREFIX) and each class gets a copy: its files hard links, which Wine never
/// writes to, but the registry files, which it rewrites in place, copied. Each prefix has its own wineserver.
/// </summary>
public sealed class WinePrefix : IDisposable
{
    public const string TemplateVariable = "PARTYDECK_WINEPREFIX";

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

    private static string MakeTemplate()
    {
        if (Environment.GetEnvironmentVariable(TemplateVariable) is { Length: > 0 } given && Directory.Exists(given))
        {
            return given;
        }

        var folder = Directory.CreateTempSubdirectory("partydeck-wine-template-").FullName;
        var prefix = System.IO.Path.Combine(folder, "prefix");
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(folder, recursive: true);
        var environment = string.Join(" ", WineEnvironment(prefix).Select(static e => $"{e.Key}='{e.Value}'"));
        Command.Succeed("sh", "-c", $"env {environment} wineboot -i && env WINEPREFIX={prefix} wineserver -w");
        return prefix;
    }
}
