/*
 * Checks the Linux download mostly in memory: the archive is read once into a dictionary keyed by
 * path, and Get looks up an entry or fails the test naming it. Two tests need real files and use
 * temporary folders: one writes out the desktop entry for the validator, the other unpacks
 * everything and runs the installer, then its uninstall.
 */
using System.Buffers.Binary;
using PartyDeck.Tests.Support;

namespace PartyDeck.WindowTests.Release;

/// <summary>The Linux download: a folder with the native program, its libraries, assets, desktop entry, icons and licences.</summary>
public sealed class LinuxArchiveTests
{
    /// <summary>
    /// Read at the first lookup and shared by the tests here. Lazy also keeps an exception from
    /// this factory, so a failed read fails each later lookup in the same way.
    /// </summary>
    private static readonly Lazy<Dictionary<string, ArchiveFile>> Files =
        new(() => ArchiveFile.ReadTarGz(ReleaseArtifacts.Require(Artifact.LinuxArchive)));

    private static string Top => ReleaseArtifacts.TopFolder(Artifact.LinuxArchive);

    private static ArchiveFile Get(string path)
    {
        Assert.True(Files.Value.TryGetValue($"{Top}/{path}", out var file), $"{path} is not in the archive");
        return file;
    }

    [ReleaseFact(Artifact.LinuxArchive)]
    public void TheProgramIsANativeX64ExecutableUnderTwentyMegabytes()
    {
        var program = Get("partydeck");

        Assert.True(program.IsExecutable, "partydeck is not executable");
        Assert.True(program.Data.AsSpan(0, 4).SequenceEqual("\u007fELF"u8), "partydeck is not an ELF file");
        // Bytes 18 and 19 of an ELF header name the machine; 0x3E is x86-64.
        Assert.Equal(0x3E, BinaryPrimitives.ReadUInt16LittleEndian(program.Data.AsSpan(18)));
        Assert.InRange(program.Data.Length, 1, 20 * 1024 * 1024);
        Assert.True(Get("install.sh").IsExecutable, "install.sh is not executable");
    }

    [ReleaseFact(Artifact.LinuxArchive)]
    public void ItCarriesEveryNativeLibraryTheAssetsAndTheLicences()
    {
        // Get does the asserting here and in the next two lines; its result is not needed.
        Assert.All(ReleaseArtifacts.NativeLibraries("linux-x64"), library => Get(library));
        Assert.All(Directory.EnumerateFiles(RepositoryRoot.File("assets", "fonts")), font => Get($"assets/fonts/{Path.GetFileName(font)}"));
        Assert.All(WindowIconFiles(), icon => Get($"assets/icon/{icon}"));
        // Fonts may share a licence, so each licence file is looked up once.
        var fontLicences = PartyDeck.Platform.Text.ShippedFonts.Files.Select(static f => f.Licence).Distinct();
        foreach (var licence in fontLicences.Concat(["dotnet-LICENSE.txt", "dotnet-THIRD-PARTY-NOTICES.txt", "raylib-LICENSE.txt", "HarfBuzz-LICENSE.txt"]))
        {
            Assert.NotEmpty(Get($"licenses/{licence}").Data);
        }

        Assert.Contains($"PartyDeck {ReleaseArtifacts.Version}", System.Text.Encoding.UTF8.GetString(Get("README.txt").Data));
        Assert.DoesNotContain(Files.Value.Keys, static k => k.EndsWith(".pdb", StringComparison.Ordinal) || k.EndsWith(".dbg", StringComparison.Ordinal));
    }

    [ReleaseFact(Artifact.LinuxArchive)]
    public void TheDesktopEntryIsValidAndItsIconIsInTheThemeFolders()
    {
        var folder = Directory.CreateTempSubdirectory("partydeck-entry-").FullName;
        try
        {
            var entry = Path.Combine(folder, "partydeck.desktop");
            File.WriteAllBytes(entry, Get("partydeck.desktop").Data);
            DesktopEntryChecks.AssertValid(entry);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        foreach (var size in Icons.IconFiles.PngSizes)
        {
            Assert.Equal(File.ReadAllBytes(RepositoryRoot.File("assets", "icon", Icons.IconFiles.PngName(size))),
                Get($"share/icons/hicolor/{size}x{size}/apps/partydeck.png").Data);
        }
    }

    [ReleaseFact(Artifact.LinuxArchive)]
    public void TheInstallerPutsAWorkingEntryInTheUsersMenuAndTakesItOutAgain()
    {
        // A folder name with a space and a dollar sign, which the entry's Exec line must quote and escape.
        var root = Directory.CreateTempSubdirectory("partydeck-install-").FullName;
        try
        {
            var games = Path.Combine(root, "my $games");
            var data = Path.Combine(root, "data");
            Directory.CreateDirectory(games);
            Command.Succeed("tar", "-xzf", ReleaseArtifacts.Require(Artifact.LinuxArchive), "-C", games);
            var installer = Path.Combine(games, Top, "install.sh");
            // XDG_DATA_HOME points the installer at the temporary folder, so the menu of whoever
            // runs the tests stays untouched.
            Command.Succeed("env", $"XDG_DATA_HOME={data}", installer);

            var entry = Path.Combine(data, "applications", "partydeck.desktop");
            // The file itself holds two backslashes before the dollar sign: quoting in Exec needs
            // \$, and the entry's string rules then double the backslash.
            Assert.Contains($"Exec=\"{root}/my \\\\$games/{Top}/partydeck\"", File.ReadAllLines(entry));
            // Calls the validator directly because AssertValid expects a bare "partydeck" in Exec,
            // while an installed entry has the full path.
            Assert.Equal(0, Command.Run("desktop-file-validate", entry).Exit);
            Assert.True(File.Exists(Path.Combine(data, "icons", "hicolor", "256x256", "apps", "partydeck.png")));

            Command.Succeed("env", $"XDG_DATA_HOME={data}", installer, "--uninstall");
            Assert.False(File.Exists(entry));
            // Enumerating a missing folder throws, so uninstalling must leave the icons folder
            // itself in place.
            Assert.Empty(Directory.EnumerateFiles(Path.Combine(data, "icons"), "partydeck.png", SearchOption.AllDirectories));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    private static IEnumerable<string> WindowIconFiles() =>
        PartyDeck.Desktop.Host.WindowIcon.Sizes.Select(Icons.IconFiles.PngName);
}
