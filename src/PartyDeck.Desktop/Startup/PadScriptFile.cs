using PartyDeck.Desktop.Input;
using PartyDeck.Platform.Files;

namespace PartyDeck.Desktop.Startup;

/// <summary>
/// Reads the file --pad-script names, with one line saying why when it cannot be played. Only a regular file
/// (or a link to one) is read: a named pipe would wait for a writer, a device would never end.
/// </summary>
internal static class PadScriptFile
{
    /// <summary>A script is a few lines a frame at most; a bigger file is not one.</summary>
    public const long MaxBytes = 4 * 1024 * 1024;

    public static ScriptedPads? Read(string path, out string? problem)
    {
        try
        {
            var target = RegularFiles.Resolve(path);
            if (RegularFiles.KindAt(target) is var kind and not FileKind.RegularFile)
            {
                problem = kind == FileKind.Missing ? $"there is no file at {PathText.Shown(path)}"
                    : $"{PathText.Shown(path)} is {FileKindText.Describe(kind)}, not a file";
                return null;
            }

            using var stream = RegularFiles.OpenToRead(target);
            if (stream.Length > MaxBytes)
            {
                problem = $"{PathText.Shown(path)} is larger than a script ({MaxBytes / (1024 * 1024)} MB at most)";
                return null;
            }

            using var reader = new StreamReader(stream);
            var scripted = ScriptedPads.Parse(reader.ReadToEnd(), out var error);
            problem = error == null ? null : $"{PathText.Shown(path)}, {error}";
            return scripted;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"{PathText.Shown(path)} cannot be read because {IoProblem.Describe(e, path, "it may not be read")}";
            return null;
        }
    }
}
