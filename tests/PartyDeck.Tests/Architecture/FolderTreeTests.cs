/*
 * Checks each project in FolderTree.All against its declared tiers, using the source files as they
 * stand on disk. Three theories take a project name, look up its tree, and read its sources
 * through ProjectSources: one compares the folders, one the namespaces, one the names that reach
 * upward. The last theory runs the same upward search on small sources held in memory, so the
 * search itself is tested too.
 */
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Architecture;

/// <summary>The folders of the game and of the desktop program form a tree: each names only the folders below it.</summary>
public class FolderTreeTests
{
    /// <summary>
    /// Passes names because FolderTree is internal and cannot be a parameter of a public test
    /// method; Tree turns a name back into its tree.
    /// </summary>
    public static TheoryData<string> Projects => new(FolderTree.All.Select(static t => t.Project));

    /// <summary>
    /// The match must be exact both ways: a listed folder without sources fails like an unlisted
    /// one. MayName relies on this, since an unlisted folder gets tier -1 and any listed folder
    /// could name it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Projects))]
    public void EveryFolderHasItsPlaceInTheTree(string project)
    {
        var tree = Tree(project);
        var folders = Sources(tree).Select(static f => f.Folder).Where(static f => f.Length > 0).Distinct().Order(StringComparer.Ordinal);

        Assert.Equal([.. tree.Folders.Order(StringComparer.Ordinal)], folders);
    }

    [Theory]
    [MemberData(nameof(Projects))]
    public void EveryFileDeclaresTheNamespaceOfItsFolder(string project)
    {
        var tree = Tree(project);
        // A root file may declare no namespace, but a file in a folder must. The dot after the
        // folder lets "PartyDeck.Table.X" pass for Table and stops "PartyDeck.Tablet".
        var strays = Sources(tree)
            .Where(f => f.Folder.Length == 0
                ? f.Namespace != null && f.Namespace != tree.RootNamespace
                : f.Namespace != $"{tree.RootNamespace}.{f.Folder}" && f.Namespace?.StartsWith($"{tree.RootNamespace}.{f.Folder}.", StringComparison.Ordinal) != true)
            .Select(static f => $"{f.Path}: {f.Namespace ?? "no namespace"}")
            .ToList();

        Assert.True(strays.Count == 0, string.Join("\n", strays));
    }

    [Theory]
    [MemberData(nameof(Projects))]
    public void NoFolderNamesAFolderAboveIt(string project)
    {
        var tree = Tree(project);
        var upward = Upward(tree, Sources(tree)).ToList();

        Assert.True(upward.Count == 0, string.Join("\n", upward));
    }

    /// <summary>
    /// The null rows must yield nothing: Table and Flow are a pair, and comments, strings and a
    /// member called Flow are not references to folders.
    /// </summary>
    [Theory]
    [InlineData("Flow/Turn.cs", "using PartyDeck.Scenes;\n\nnamespace PartyDeck.Flow;\n\nclass Turn { }", "Scenes")]
    [InlineData("State/Reset.cs", "namespace PartyDeck.State;\n\nclass Reset { void Run() => PartyDeck.Table.CardManager.Deal(); }", "Table")]
    [InlineData("Rules/Tap.cs", "namespace PartyDeck.Rules;\n\nclass Tap { void Run() => Scenes.GameSetup.Launch(); }", "Scenes")]
    [InlineData("State/Log.cs", "namespace PartyDeck.State;\n\nclass Log { string Line => $\"{Flow.GameManager.KINGS_REMAINING}\"; }", "Flow")]
    [InlineData("Rules/Run.cs", "namespace PartyDeck.Rules;\n\nclass Run { void Go() => Launcher.Start(); }", "the root")]
    [InlineData("Table/Deck.cs", "using PartyDeck.Flow;\n\nnamespace PartyDeck.Table;\n\nclass Deck { }", null)]
    [InlineData("Rules/Say.cs", "namespace PartyDeck.Rules;\n\n// Scenes.GameSetup reads this\nclass Say { string Text => \"Scenes.GameSetup\"; char Quote = '\"'; int Flow; int Turn => Flow.CompareTo(1); }", null)]
    public void AnUpwardNameIsFoundWhereverItIsWritten(string path, string source, string? above)
    {
        (string, string)[] fixture =
        [
            (path, source),
            ("Scenes/GameSetup.cs", "namespace PartyDeck.Scenes;\n\nclass GameSetup { }"),
            ("Table/CardManager.cs", "namespace PartyDeck.Table;\n\nclass CardManager { }"),
            ("Flow/GameManager.cs", "namespace PartyDeck.Flow;\n\nclass GameManager { }"),
            ("Launcher.cs", "namespace PartyDeck;\n\nclass Launcher { }"),
        ];

        Assert.Equal(above == null ? [] : [$"{path} names {above}"], Upward(FolderTree.Game, ProjectSources.Read(fixture, "PartyDeck")));
    }

    /// <summary>
    /// An empty folder name stands for the root, which only root files may name.
    /// </summary>
    private static IEnumerable<string> Upward(FolderTree tree, IEnumerable<SourceFile> sources) =>
        sources.SelectMany(f => f.Reaches.Where(to => !tree.MayName(f.Folder, to)).Order(StringComparer.Ordinal)
            .Select(to => $"{f.Path} names {(to.Length == 0 ? "the root" : to)}"));

    private static FolderTree Tree(string project) => FolderTree.All.Single(t => t.Project == project);

    private static IReadOnlyList<SourceFile> Sources(FolderTree tree) =>
        ProjectSources.Load(RepositoryRoot.File("src", tree.Project), tree.RootNamespace);
}
