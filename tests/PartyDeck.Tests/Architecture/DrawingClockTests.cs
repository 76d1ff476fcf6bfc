using System.Text.RegularExpressions;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Architecture;

/// <summary>
/// The desktop draws the picture from the scene alone. The loop draws a frame only when the scene's fingerprint
/// changed, so a look that followed a clock of its own would change behind its back; a look that changes with
/// time belongs in the engine, where it is fingerprinted and due on its schedule (the caret, the glow).
/// </summary>
public partial class DrawingClockTests
{
    private static readonly string[] DrawingFolders = ["Ui", "Rendering", "Text", "Textures", "Meshes"];

    [Fact]
    public void NoDrawingCodeReadsAClock()
    {
        var readers = DrawingFolders
            .SelectMany(static folder => Directory.EnumerateFiles(RepositoryRoot.File("src", "PartyDeck.Desktop", folder), "*.cs", SearchOption.AllDirectories))
            .Where(static path => Clock().IsMatch(CodeText.Of(File.ReadAllText(path))))
            .Select(static path => Path.GetRelativePath(RepositoryRoot.Path, path))
            .ToList();

        Assert.True(readers.Count == 0, $"Drawing code that reads a clock: {string.Join(", ", readers)}");
    }

    [GeneratedRegex(@"\b(Time\.|Stopwatch\b|DateTime\b|TickCount|GetTime\b|GetFrameTime\b)")]
    private static partial Regex Clock();
}
