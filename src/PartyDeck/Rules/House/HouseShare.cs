using System.Collections.Immutable;
using System.Text;
using PartyDeck.Platform.Files;
using PartyDeck.Platform.Preferences;
using PartyDeck.State;

namespace PartyDeck.Rules.House;

/// <summary>
/// Sets handed between groups: exported one to a file that names itself ("Ours.partydeck-rules.json"), imported
/// from such a file dropped on the window or named on the command line. What an import cannot use is said in
/// one sentence, and then nothing kept changes.
/// </summary>
public static class HouseShare
{
    public const string Extension = ".partydeck-rules.json";

    /// <summary>Far more than thirty sets of the longest rules; a bigger file is not read.</summary>
    public const int MaxImportBytes = 256 * 1024;

    /// <summary>Bytes of a file's name left to the set's own name, the extension aside.</summary>
    private const int MaxNameBytes = 120;

    private const string Refused = "Nothing was imported: ";

    /// <summary>A file name made of the set's name: what no file system takes left out or made a dash.</summary>
    public static string FileName(HouseSet set)
    {
        ArgumentNullException.ThrowIfNull(set);
        var name = new StringBuilder();
        foreach (var rune in set.Name.EnumerateRunes())
        {
            var unsafeHere = Rune.IsControl(rune) || rune.Value is '/' or '\\' or ':' or '*' or '?' or '"' or '<' or '>' or '|';
            var piece = unsafeHere ? "-" : rune.ToString();
            if (Encoding.UTF8.GetByteCount(name + piece) > MaxNameBytes)
            {
                break;
            }

            name.Append(piece);
        }

        var stem = name.ToString().Trim().TrimStart('.').TrimEnd('.', ' ');
        return (stem.Length == 0 ? "House rules" : stem) + Extension;
    }

    /// <summary>Where an export goes: the user's documents folder, or beside the kept house rules when there is none.</summary>
    public static string ExportFolder(string besideFile) =>
        UserFolders.Documents() ?? (besideFile.Length > 0 ? Path.GetDirectoryName(Path.GetFullPath(besideFile))! : Environment.CurrentDirectory);

    /// <summary>Writes the set to its file in the folder; returns where, or null, and the sentence to show.</summary>
    public static (string? Path, string Sentence) Export(HouseSet set, string folder)
    {
        ArgumentNullException.ThrowIfNull(set);
        var path = FreePath(folder, FileName(set));
        var failure = ValueFile.Write(path, HouseFormat.Write([set], withIds: false));
        return failure == null
            ? (path, $"Saved \"{set.Name}\" to {PathText.Shown(path)}.")
            : (null, $"\"{set.Name}\" could not be saved to {PathText.Shown(path)} because {failure}.");
    }

    /// <summary>
    /// Adds the sets of a rules file, each under a name not yet taken; a menu that plays one edition only takes
    /// that edition's sets. Returns what was added and the one sentence that says how it went.
    /// </summary>
    public static (ImmutableArray<HouseSet> Added, string Sentence) Import(string path, PlayEdition? onlyEdition)
    {
        ArgumentNullException.ThrowIfNull(path);
        var shown = PathText.Shown(System.IO.Path.GetFileName(path.TrimEnd('/')) is { Length: > 0 } leaf ? leaf : path);
        var (values, problem) = ValueFile.Read(path, MaxImportBytes, notValues: "is not a house rules file");
        if (problem != null)
        {
            return ([], $"{Refused}{shown} {problem}.");
        }

        var (sets, wrong) = HouseFormat.ReadShared(values);
        if (wrong != null)
        {
            return ([], $"{Refused}{shown} {wrong}.");
        }

        if (onlyEdition is { } only && sets.FirstOrDefault(s => s.Edition != only) is { } other)
        {
            return ([], $"{Refused}\"{other.Name}\" is a set for the {EditionNames.InSentence(other.Edition)}, which this menu does not play.");
        }

        if (HouseSets.All.Count + sets.Length > HouseFormat.MaxSets)
        {
            return ([], $"{Refused}the game keeps at most {HouseFormat.MaxSets} house sets; delete one first.");
        }

        var added = ImmutableArray.CreateBuilder<HouseSet>(sets.Length);
        foreach (var set in sets)
        {
            var named = set with { Name = HouseSets.FreeName(set.Name) };
            HouseSets.Add(named);
            added.Add(named);
        }

        var first = added[0];
        var what = added.Count == 1 ? $"\"{first.Name}\"" : $"{added.Count} sets";
        return (added.ToImmutable(), $"Imported {what} into the {EditionNames.InSentence(first.Edition)}'s house rules.");
    }

    /// <summary>The name in the folder, unless something other than an earlier export of a rules file stands there: then the first free "name 2".</summary>
    private static string FreePath(string folder, string fileName)
    {
        var stem = fileName[..^Extension.Length];
        var path = Path.Combine(folder, fileName);
        for (var n = 2; ValueFile.Taken(path) && !IsRulesFile(path); n++)
        {
            path = Path.Combine(folder, $"{stem} {n}{Extension}");
        }

        return path;
    }

    private static bool IsRulesFile(string path) =>
        ValueFile.Read(path, MaxImportBytes) is { Problem: null } read && HouseFormat.ReadShared(read.Values).Problem == null;
}
