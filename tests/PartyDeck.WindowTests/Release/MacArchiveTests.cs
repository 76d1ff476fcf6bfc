/*
 * Checks the macOS download by reading it, without running the program. InfoPlist turns the
 * bundle's property list into a dictionary, and the tests follow its values to the executable, the
 * icon and the minimum system version. MachOImage supplies the processor, file type, signature and
 * required macOS from the binaries' headers, which are compared with what the bundle states.
 */
using System.Xml.Linq;
using PartyDeck.Tests.Support;

namespace PartyDeck.WindowTests.Release;

/// <summary>
/// The macOS download: PartyDeck.app, whose Info.plist names an executable and an icon it holds and asks for
/// a macOS no older than its native code needs. It cannot run here; the Mach-O headers say what macOS will see.
/// </summary>
public sealed class MacArchiveTests
{
    private static readonly Lazy<Dictionary<string, ArchiveFile>> Files =
        new(() => ArchiveFile.ReadTarGz(ReleaseArtifacts.Require(Artifact.MacArchive)));

    private static string Contents => $"{ReleaseArtifacts.TopFolder(Artifact.MacArchive)}/PartyDeck.app/Contents";

    private static ArchiveFile Get(string path)
    {
        Assert.True(Files.Value.TryGetValue(path, out var file), $"{path} is not in the archive");
        return file;
    }

    private static Dictionary<string, string> InfoPlist()
    {
        var dict = XDocument.Parse(System.Text.Encoding.UTF8.GetString(Get($"{Contents}/Info.plist").Data)).Root!.Element("dict")!.Elements().ToList();
        var values = new Dictionary<string, string>();
        // A property list's dict alternates key and value elements, so each step takes a pair, and
        // the assertion catches a list that has slipped out of step.
        for (var i = 0; i + 1 < dict.Count; i += 2)
        {
            Assert.Equal("key", dict[i].Name.LocalName);
            // A boolean is an empty element whose name is its value, so the name is stored: a key
            // followed by a true element gives "true".
            values[dict[i].Value] = dict[i + 1].Name.LocalName is "true" or "false" ? dict[i + 1].Name.LocalName : dict[i + 1].Value;
        }

        return values;
    }

    [ReleaseFact(Artifact.MacArchive)]
    public void TheBundleNamesItsExecutableIconAndVersion()
    {
        var plist = InfoPlist();

        Assert.Equal("APPL", plist["CFBundlePackageType"]);
        Assert.Equal(PartyDeck.Platform.Services.AppInfo.Identifier, plist["CFBundleIdentifier"]);
        Assert.Equal(ReleaseArtifacts.Version, plist["CFBundleShortVersionString"]);
        var executable = Get($"{Contents}/MacOS/{plist["CFBundleExecutable"]}");
        Assert.True(executable.IsExecutable, "the bundle's executable is not executable");
        var program = MachOImage.Read(executable.Data);
        Assert.Equal((MachOImage.Arm64, MachOImage.Executable, true), (program.CpuType, program.FileType, program.Signed));
        // The icon is looked up by the exact value in the plist, so that value must include the
        // file extension.
        Assert.Equal(File.ReadAllBytes(RepositoryRoot.File("assets", "icon", "partydeck.icns")), Get($"{Contents}/Resources/{plist["CFBundleIconFile"]}").Data);
    }

    [ReleaseFact(Artifact.MacArchive)]
    public void TheNativeLibrariesAreArm64AndTheBundleAsksForTheMacOsTheyNeed()
    {
        // "15.0" and the headers' 15.0.0 are the same release.
        var stated = Version.Parse(InfoPlist()["LSMinimumSystemVersion"]);
        // Parsing "15.0" leaves Build at -1, which sorts below 15.0.0 and would fail the
        // comparison; raising it to 0 makes the two equal.
        var minimum = new Version(stated.Major, stated.Minor, Math.Max(0, stated.Build));
        var libraries = ReleaseArtifacts.NativeLibraries("osx-arm64").ToList();

        Assert.NotEmpty(libraries);
        foreach (var library in libraries)
        {
            var image = MachOImage.Read(Get($"{Contents}/MacOS/{library}").Data);
            Assert.Equal((MachOImage.Arm64, MachOImage.Dylib), (image.CpuType, image.FileType));
            // Must come before the comparison, since a Version is greater than null and a library
            // with no stated minimum would pass.
            Assert.NotNull(image.MinimumMacOs);
            Assert.True(minimum >= image.MinimumMacOs, $"{library} needs macOS {image.MinimumMacOs}; the bundle says {minimum}");
        }

        Assert.NotEmpty(Get($"{Contents}/MacOS/assets/fonts/DejaVuSans.ttf").Data);
        Assert.NotEmpty(Get($"{ReleaseArtifacts.TopFolder(Artifact.MacArchive)}/licenses/DejaVu-LICENSE.txt").Data);
        var readme = System.Text.Encoding.UTF8.GetString(Get($"{ReleaseArtifacts.TopFolder(Artifact.MacArchive)}/README.txt").Data);
        // Ties the readme to the plist: a minimum of 15.0 requires the text "macOS 15".
        Assert.Contains($"macOS {minimum.Major}", readme);
        Assert.Contains("not been tested on macOS", readme);
    }
}
