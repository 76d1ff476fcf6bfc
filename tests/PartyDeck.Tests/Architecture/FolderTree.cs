namespace PartyDeck.Tests.Architecture;

/// <summary>
/// The order of a project's top folders, bottom tier first: a folder may name the folders of lower tiers and
/// the partners it is paired with, nothing else. Files at the project's root stand above every folder.
/// </summary>
internal sealed record FolderTree(string Project, string RootNamespace, string[][] Tiers, (string A, string B)[] Pairs)
{
    /// <summary>The game: the engine at the bottom, the scene builders on top; the table and the turns tie to each other; the record of a game stands on both.</summary>
    public static readonly FolderTree Game = new("PartyDeck", "PartyDeck",
        [["Platform"], ["State"], ["Rules"], ["Table", "Flow"], ["Record"], ["Menu", "Presentation"], ["Scenes"]],
        [("Table", "Flow")]);

    /// <summary>The desktop program: raylib's building blocks and the sound, the two drawing passes, the window and loop, what watches it, the start.</summary>
    public static readonly FolderTree Desktop = new("PartyDeck.Desktop", "PartyDeck.Desktop",
        [["Text", "Meshes", "Input", "Options", "Audio"], ["Textures"], ["Ui"], ["Rendering"], ["Host"], ["Diagnostics"], ["Startup"]],
        []);

    public IEnumerable<string> Folders => Tiers.SelectMany(static t => t);

    public bool MayName(string from, string to) =>
        from == to || from.Length == 0 || Tier(to) < Tier(from) || Pairs.Contains((from, to)) || Pairs.Contains((to, from));

    private int Tier(string folder) => Array.FindIndex(Tiers, t => t.Contains(folder));
}
