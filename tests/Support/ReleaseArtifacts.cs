using System.Xml.Linq;

namespace PartyDeck.Tests.Support;

/// <summary>Where the release build puts each download, and whether a missing one skips its tests or fails them.</summary>
public static class ReleaseArtifacts
{
    /// <summary>Set to 1 by CI, which builds the release first: there a missing download is a failure.</summary>
    public const string RequiredVariable = "PARTYDECK_RELEASE_REQUIRED";

    public static string Version { get; } =
        XDocument.Load(RepositoryRoot.File("Directory.Build.props")).Descendants("Version").Single().Value;

    public static bool Required => Environment.GetEnvironmentVariable(RequiredVariable) == "1";

    public static string Folder => RepositoryRoot.File("dist");

    public static string FileName(Artifact artifact) => artifact switch
    {
        Artifact.LinuxArchive => "partydeck-linux-x64.tar.gz",
        Artifact.DebianPackage => $"partydeck_{Version}_amd64.deb",
        Artifact.WindowsArchive => "partydeck-win-x64.zip",
        Artifact.MacArchive => "partydeck-osx-arm64.tar.gz",
        _ => throw new ArgumentOutOfRangeException(nameof(artifact)),
    };

    /// <summary>The folder each archive unpacks into.</summary>
    public static string TopFolder(Artifact artifact) => artifact == Artifact.LinuxArchive ? $"partydeck-{Version}" : $"PartyDeck-{Version}";

    public static string PathOf(Artifact artifact) => Path.Combine(Folder, FileName(artifact));

    public static string Require(Artifact artifact)
    {
        var path = PathOf(artifact);
        Assert.True(File.Exists(path), $"{path} is missing: run bash release/build first.");
        return path;
    }

    /// <summary>The native libraries the package ships for a runtime, as the test build holds them.</summary>
    public static IEnumerable<string> NativeLibraries(string runtime)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "runtimes", runtime, "native");
        // Native packages may ship their debug symbols beside the library; only the libraries are loaded.
        string[] libraries = [".dll", ".so", ".dylib"];
        return Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder).Where(f => libraries.Contains(Path.GetExtension(f))).Select(Path.GetFileName).OfType<string>()
            : [];
    }
}
