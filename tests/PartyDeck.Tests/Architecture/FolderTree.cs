namespace PartyDeck.Tests.Architecture;

/// <summary>
/// The order of a project's top folders, bottom tier first: a folder may name the folders of lower tiers and
/// the partners it is paired with, nothing else. Files at the project's root stand above every folder.
/// </summary>
internal sealed record FolderTree(string Project, string RootNamespace, string[][] Tiers, (string A, string B)[] Pairs)
{
    /// <summary>
    /// The engine: lifetimes, geometry and files at the bottom; time and services; input, text and the
    /// preferences; the scene graph; what lives on scene objects; the UI; what decides a frame is drawn.
    /// </summary>
    public static readonly FolderTree Engine = new("PartyDeck.Platform", "PartyDeck.Platform",
        [["Lifetime", "Geometry", "Files"], ["Services", "Timing"], ["Input", "Text", "Preferences"], ["Scenes"],
         ["Physics", "Rendering", "Tweening"], ["Ui"], ["Frames"]],
        []);

    /// <summary>The game, over the engine: its state and sound cues, the rules, the table and the turns (tied to each other), the record of a game kept and continued, the menu, the scene builders.</summary>
    public static readonly FolderTree Game = new("PartyDeck", "PartyDeck",
        [["State", "Audio"], ["Rules"], ["Table", "Flow"], ["Record"], ["Menu", "Presentation"], ["Scenes"]],
        [("Table", "Flow")]);

    /// <summary>The desktop program: raylib's building blocks and the sound, the two drawing passes, the window and loop, what watches it, the start.</summary>
    public static readonly FolderTree Desktop = new("PartyDeck.Desktop", "PartyDeck.Desktop",
        [["Text", "Meshes", "Input", "Options", "Audio"], ["Textures"], ["Ui"], ["Rendering"], ["Host"], ["Diagnostics"], ["Startup"]],
        []);

    /// <summary>The development scenes, over the autopilot that plays them.</summary>
    public static readonly FolderTree Dev = new("PartyDeck.Dev", "PartyDeck.Dev", [["Autoplay"]], []);

    public static readonly FolderTree[] All = [Engine, Game, Desktop, Dev];

    public IEnumerable<string> Folders => Tiers.SelectMany(static t => t);

    /// <summary>Whether a file in folder from may name folder to; "" is the project's root, above every folder.</summary>
    public bool MayName(string from, string to) =>
        from == to || from.Length == 0 || (to.Length > 0 && (Tier(to) < Tier(from) || Pairs.Contains((from, to)) || Pairs.Contains((to, from))));

    private int Tier(string folder) => Array.FindIndex(Tiers, t => t.Contains(folder));
}
