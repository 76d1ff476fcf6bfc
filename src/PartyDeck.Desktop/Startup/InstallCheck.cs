using System.Runtime.InteropServices;
using PartyDeck.Platform.Files;
using PartyDeck.Platform.Text;

namespace PartyDeck.Desktop.Startup;

/// <summary>
/// Looks over what the download needs before any of it is loaded: the native libraries (raylib, HarfBuzz; on Linux,
/// whose download this guards) and the fonts of the game's faces. One that is missing, empty, damaged or cut short would otherwise end the program
/// with a .NET stack trace, or with a bus error once a library's missing pages are touched; instead it is said in
/// one sentence, with the advice to reinstall.
/// </summary>
internal static class InstallCheck
{
    private static readonly string[] Libraries = ["raylib", "HarfBuzzSharp"];

    /// <summary>Null when the libraries are there and whole, else the sentence to say; before anything loads them.</summary>
    public static string? LibraryProblem()
    {
        foreach (var library in OperatingSystem.IsLinux() ? Libraries : [])
        {
            if (Check(LibraryPath(library), LibraryFile.Problem) is { } problem)
            {
                return problem;
            }
        }

        return null;
    }

    /// <summary>
    /// Null when the faces' fonts are there and whole, else the sentence to say. About a millisecond of reading
    /// and adding up, so it runs on the start-up thread, before the fonts are read there, while the window opens.
    /// </summary>
    public static string? FontProblem()
    {
        foreach (var face in Enum.GetValues<FontFace>())
        {
            if (Check(Fonts.PathOf(face), FontFileCheck.Problem) is { } problem)
            {
                return problem;
            }
        }

        return null;
    }

    private static string? Check(string path, Func<string, string?> problem)
    {
        string? found;
        try
        {
            found = File.Exists(path) ? problem(path) : "missing";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            found = $"unreadable ({IoProblem.Describe(e, path, "permission was denied")})";
        }

        return found == null ? null : $"PartyDeck cannot start because its file {PathText.Shown(path)} is {found}; reinstall PartyDeck.";
    }

    /// <summary>Beside the program, as the download has it; else where a build from source keeps the package's copy.</summary>
    private static string LibraryPath(string library)
    {
        var name = $"lib{library}.so";
        var beside = Path.Combine(AppContext.BaseDirectory, name);
        var package = Path.Combine(AppContext.BaseDirectory, "runtimes", RuntimeInformation.RuntimeIdentifier, "native", name);
        return !File.Exists(beside) && File.Exists(package) ? package : beside;
    }
}
