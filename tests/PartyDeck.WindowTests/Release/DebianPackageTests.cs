/*
 * Checks the built Debian package from two sides: its control fields, read one at a time with
 * dpkg-deb, and its file tree, read from the listing and from an unpacked copy. Nothing is
 * installed; the copy goes into a temporary folder, which the second test uses as the root for
 * running the command and the first for finding the native code. xUnit builds a new instance for
 * each test, so each has its own folder and Dispose removes it.
 */
using System.Text.RegularExpressions;
using PartyDeck.Tests.Support;

namespace PartyDeck.WindowTests.Release;

/// <summary>
/// The Debian package: a control file dpkg accepts that names what the program loads, the game under
/// /opt/partydeck with a command on the PATH, and the desktop entry and icons where desktops look.
/// </summary>
public sealed partial class DebianPackageTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("partydeck-deb-").FullName;

    private static string Package => ReleaseArtifacts.Require(Artifact.DebianPackage);

    [ReleaseFact(Artifact.DebianPackage)]
    public void TheControlFileNamesThePackageAndTheLibrariesTheGameLoads()
    {
        string Field(string name) => Command.Succeed("dpkg-deb", "--field", Package, name).Trim();

        Assert.Equal("partydeck", Field("Package"));
        Assert.Equal(ReleaseArtifacts.Version, Field("Version"));
        Assert.Equal("amd64", Field("Architecture"));
        Assert.Equal("games", Field("Section"));
        Assert.NotEmpty(Field("Maintainer"));
        Assert.NotEmpty(Field("Description"));
        // Each entry keeps its version bound after trimming, so the libraries below match only
        // when listed by bare name: "libgl1 (>= 1)" would not count as "libgl1".
        var depends = Field("Depends").Split(',', StringSplitOptions.TrimEntries);
        foreach (var library in new[] { "libgl1", "libx11-6", "libxcursor1", "libxrandr2", "libxi6", "libxinerama1" })
        {
            Assert.Contains(library, depends);
        }

        // libc6 as new as the newest glibc symbol any shipped program or library asks for.
        var libc = Assert.Single(depends, static d => d.StartsWith("libc6 ", StringComparison.Ordinal));
        // For "libc6 (>= 2.35)" the group holds "2.35". An entry of another shape leaves the group
        // empty, and parsing then throws, which fails the test as well.
        var floor = Version.Parse(LibcFloor().Match(libc).Groups[1].Value);
        Command.Succeed("dpkg-deb", "-x", Package, folder);
        // Looks only at files directly in the program folder, not in its subfolders, and keeps the
        // ELF ones because objdump cannot read the rest.
        var shipped = Directory.EnumerateFiles(Path.Combine(folder, "opt", "partydeck")).Where(IsElf).ToList();
        Assert.NotEmpty(shipped);
        // Versions are compared number by number, so 2.4 ranks below 2.34, which a text comparison
        // would get wrong.
        var needed = shipped.SelectMany(static f => GlibcVersion().Matches(Command.Succeed("objdump", "-T", f)))
            .Select(static m => Version.Parse(m.Groups[1].Value)).Max()!;
        Assert.True(floor >= needed, $"Depends says libc6 (>= {floor}) but the files need GLIBC_{needed}");
    }

    [ReleaseFact(Artifact.DebianPackage)]
    public void ItInstallsTheGameACommandTheDesktopEntryAndTheIcons()
    {
        var listing = Command.Succeed("dpkg-deb", "--contents", Package);

        Assert.Matches(@"(?m)^-rwxr-xr-x root/root .* \./opt/partydeck/partydeck$", listing);
        // The target is relative: two steps up from usr/bin is the package root, so the link also
        // resolves inside the temporary folder, and the run below depends on that.
        Assert.Matches(@"(?m)^lrwxrwxrwx root/root .* \./usr/bin/partydeck -> \.\./\.\./opt/partydeck/partydeck$", listing);
        Assert.Contains("./opt/partydeck/assets/fonts/DejaVuSans.ttf", listing);
        Assert.Contains("./opt/partydeck/licenses/DejaVu-LICENSE.txt", listing);
        Assert.Contains("./usr/share/doc/partydeck/copyright", listing);
        Assert.Contains("./usr/share/icons/hicolor/256x256/apps/partydeck.png", listing);
        Assert.All(ReleaseArtifacts.NativeLibraries("linux-x64"), library => Assert.Contains($"./opt/partydeck/{library}", listing));

        Command.Succeed("dpkg-deb", "-x", Package, folder);
        DesktopEntryChecks.AssertValid(Path.Combine(folder, "usr", "share", "applications", "partydeck.desktop"));

        // The command on the PATH reaches the program through the link, and the program finds its files.
        var (exit, output, errors) = Command.Run(Path.Combine(folder, "usr", "bin", "partydeck"), "--version");
        Assert.True(exit == 0, errors);
        Assert.Equal($"PartyDeck {ReleaseArtifacts.Version}", output.Trim());
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static bool IsElf(string path)
    {
        Span<byte> magic = stackalloc byte[4];
        using var file = File.OpenRead(path);
        // A file shorter than four bytes gives a smaller count and is not taken for ELF.
        return file.Read(magic) == 4 && magic.SequenceEqual("\u007fELF"u8);
    }

    [GeneratedRegex(@"^libc6 \(>= ([0-9.]+)\)$")]
    private static partial Regex LibcFloor();

    [GeneratedRegex(@"\(GLIBC_([0-9.]+)\)")]
    private static partial Regex GlibcVersion();
}
