using System.Text.RegularExpressions;

namespace PartyDeck.Tests.Architecture;

/// <summary>
/// Reads which folders of a project each of its source files names: through using directives, through names
/// qualified from the root namespace ("PartyDeck.Scenes.GameSetup"), and through names qualified from a folder's
/// namespace ("Platform.Taps"), which C# resolves from any namespace below the root.
/// </summary>
internal static partial class ProjectSources
{
    public static IReadOnlyList<SourceFile> Load(string projectDirectory, string rootNamespace)
    {
        var files = Directory.EnumerateFiles(projectDirectory, "*.cs", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(projectDirectory, path).Replace('\\', '/'))
            .Where(static path => !path.StartsWith("bin/", StringComparison.Ordinal) && !path.StartsWith("obj/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(path => (path, File.ReadAllText(Path.Combine(projectDirectory, path))));
        return Read(files, rootNamespace);
    }

    /// <summary>Reads files given as paths relative to the project and their text.</summary>
    public static IReadOnlyList<SourceFile> Read(IEnumerable<(string Path, string Text)> files, string rootNamespace)
    {
        var code = files.Select(static f => (f.Path, Folder: FolderOf(f.Path), Code: CodeText.Of(f.Text))).ToList();

        // What each folder declares: its types and the namespaces below its own, the names a relative reference starts with.
        var declared = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        foreach (var (_, folder, text) in code)
        {
            var names = declared.TryGetValue(folder, out var known) ? known : declared[folder] = new HashSet<string>(StringComparer.Ordinal);
            names.UnionWith(TypeDeclaration().Matches(text).Select(static m => m.Groups[1].Value));
            if (NamespaceOf(text) is { } ns && ns.StartsWith($"{rootNamespace}.{folder}.", StringComparison.Ordinal))
            {
                names.Add(ns[(rootNamespace.Length + folder.Length + 2)..].Split('.')[0]);
            }
        }

        return [.. code.Select(f => new SourceFile(f.Path, f.Folder, NamespaceOf(f.Code), Reaches(f.Code, f.Folder, rootNamespace, declared)))];
    }

    private static HashSet<string> Reaches(string code, string fromFolder, string rootNamespace, Dictionary<string, HashSet<string>> declared)
    {
        var reached = new HashSet<string>(StringComparer.Ordinal);

        // The root's types are in scope from every folder's namespace without a using: a bare name reaches them.
        if (fromFolder.Length > 0 && declared.TryGetValue("", out var rootTypes)
            && Identifier().Matches(code).Any(m => rootTypes.Contains(m.Groups[1].Value)))
        {
            reached.Add("");
        }

        var rootPrefix = rootNamespace + ".";
        foreach (Match match in QualifiedName().Matches(code))
        {
            var name = match.Groups[1].Value;
            if (name.StartsWith(rootPrefix, StringComparison.Ordinal))
            {
                var folder = name[rootPrefix.Length..].Split('.')[0];
                if (declared.ContainsKey(folder))
                {
                    reached.Add(folder);
                }

                continue;
            }

            var parts = name.Split('.');
            if (declared.TryGetValue(parts[0], out var names) && names.Contains(parts[1]))
            {
                reached.Add(parts[0]);
            }
        }

        return reached;
    }

    private static string FolderOf(string path) => path.Contains('/', StringComparison.Ordinal) ? path[..path.IndexOf('/', StringComparison.Ordinal)] : "";

    private static string? NamespaceOf(string code) => NamespaceDeclaration().Match(code) is { Success: true } m ? m.Groups[1].Value : null;

    [GeneratedRegex(@"(?<![\w.])([A-Za-z_]\w*)")]
    private static partial Regex Identifier();

    [GeneratedRegex(@"\b(?:class|struct|record|enum|interface)\s+([A-Za-z_]\w*)")]
    private static partial Regex TypeDeclaration();

    [GeneratedRegex(@"(?m)^\s*namespace\s+([\w.]+)")]
    private static partial Regex NamespaceDeclaration();

    /// <summary>A dotted name not itself reached through a member: "PartyDeck.Scenes.Build.Menu", "Platform.Taps".</summary>
    [GeneratedRegex(@"(?<![\w.])(?:global::)?([A-Za-z_]\w*(?:\.[A-Za-z_]\w*)+)")]
    private static partial Regex QualifiedName();
}
