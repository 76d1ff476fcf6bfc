/*
 * Checks the contents of the Windows archive without running the program. Tests fetch entries
 * through Get, which adds the archive's top folder and fails the test when the entry is absent, so
 * a bare call to it is already a presence check. Executables and libraries go on to PeImage.Read
 * for their header fields, and the readme is decoded as UTF-8 and searched for phrases. The tests
 * share just the lazily read dictionary and can run in any order.
 */
using PartyDeck.Icons;
using PartyDeck.Tests.Support;

namespace PartyDeck.WindowTests.Release;

/// <summary>
/// The Windows download: a windowed 64-bit PartyDeck.exe carrying the icon and the game's name and version,
/// in a folder with the .NET runtime's files, raylib.dll, the assets and the licences. Its headers say what
/// Windows will make of it; <see cref="WineRunTests"/> runs it.
/// </summary>
public sealed class WindowsArchiveTests
{
    /// <summary>
    /// Read on first use, then shared by the tests. Lazy also keeps an exception from its factory,
    /// so a failed read is rethrown to later tests instead of being retried.
    /// </summary>
    private static readonly Lazy<Dictionary<string, ArchiveFile>> Files =
        new(() => ArchiveFile.ReadZip(ReleaseArtifacts.Require(Artifact.WindowsArchive)));

    private static ArchiveFile Get(string path)
    {
        Assert.True(Files.Value.TryGetValue($"{ReleaseArtifacts.TopFolder(Artifact.WindowsArchive)}/{path}", out var file), $"{path} is not in the archive");
        return file;
    }

    [ReleaseFact(Artifact.WindowsArchive)]
    public void TheProgramIsA64BitWindowedExecutableWithTheIcon()
    {
        var exe = PeImage.Read(Get("PartyDeck.exe").Data);

        Assert.Equal(PeImage.Amd64, exe.Machine);
        Assert.Equal(PeImage.Pe32Plus, exe.OptionalMagic);
        Assert.Equal(PeImage.WindowsGui, exe.Subsystem);
        Assert.False(exe.IsDll);
        Assert.Equal(IconFiles.IcoSizes, exe.IconSizes);
    }

    [ReleaseFact(Artifact.WindowsArchive)]
    public void TheProgramNamesTheGameItsVersionAndItsCopyright()
    {
        var strings = PeImage.Read(Get("PartyDeck.exe").Data).VersionStrings;

        Assert.Equal("PartyDeck", strings["ProductName"]);
        Assert.Equal("PartyDeck", strings["FileDescription"]);
        Assert.Equal(ReleaseArtifacts.Version, strings["ProductVersion"]);
        Assert.StartsWith(ReleaseArtifacts.Version + ".", strings["FileVersion"], StringComparison.Ordinal);
        Assert.Matches(@"^Copyright © \d{4}(-\d{4})? The PartyDeck developers$", strings["LegalCopyright"]);
        Assert.Equal("The PartyDeck developers", strings["CompanyName"]);
    }

    [ReleaseFact(Artifact.WindowsArchive)]
    public void TheRuntimeShipsAsFilesBesideTheProgramNotBundledIntoIt()
    {
        // Wine cannot start a single-file bundle ("Failed to create CoreCLR"): the runtime must lie beside the program.
        foreach (var file in new[] { "coreclr.dll", "hostfxr.dll", "System.Private.CoreLib.dll", "PartyDeck.Desktop.dll", "PartyDeck.Desktop.runtimeconfig.json" })
        {
            Assert.NotEmpty(Get(file).Data);
        }

        // At most 2,097,152 bytes: room for a small launcher, but not for one with the runtime
        // bundled inside.
        Assert.InRange(Get("PartyDeck.exe").Data.Length, 1, 2 * 1024 * 1024);
        var readme = System.Text.Encoding.UTF8.GetString(Get("README.txt").Data);
        Assert.Contains("keep it together", readme);
        Assert.Contains("tested there under Wine", readme);
    }

    [ReleaseFact(Artifact.WindowsArchive)]
    public void ItCarriesEveryNativeLibraryTheAssetsAndTheLicences()
    {
        // With an empty list the loop below would pass without checking a single library.
        Assert.NotEmpty(ReleaseArtifacts.NativeLibraries("win-x64"));
        foreach (var library in ReleaseArtifacts.NativeLibraries("win-x64"))
        {
            var dll = PeImage.Read(Get(library).Data);
            Assert.Equal((PeImage.Amd64, PeImage.Pe32Plus, true), (dll.Machine, dll.OptionalMagic, dll.IsDll));
        }

        // The repository's font folder serves as the list, so a font added there must also be in
        // the archive, with no change here.
        Assert.All(Directory.EnumerateFiles(RepositoryRoot.File("assets", "fonts")), font => Get($"assets/fonts/{Path.GetFileName(font)}"));
        Assert.NotEmpty(Get("licenses/DejaVu-LICENSE.txt").Data);
        Assert.NotEmpty(Get("licenses/Comfortaa-LICENSE.txt").Data);
        Assert.NotEmpty(Get("licenses/dotnet-LICENSE.txt").Data);
        var readme = System.Text.Encoding.UTF8.GetString(Get("README.txt").Data);
        Assert.Contains(ReleaseArtifacts.Version, readme);
        Assert.Contains("not been tested on Windows", readme);
    }
}
