using System.Collections.Immutable;
using System.Globalization;
using PartyDeck.State;

namespace PartyDeck.Rules.House;

/// <summary>
/// House sets as the flat values of a file in the preferences' format: the kept file holds every set with its
/// id, an exported file one set without. The README documents the keys; <see cref="Version"/> rises when their
/// meaning changes.
/// </summary>
public static class HouseFormat
{
    public const string FormatKey = "Format";
    public const string FormatName = "PartyDeck house rules";
    public const string VersionKey = "Version";
    public const int Version = 1;
    public const string SetsKey = "Sets";

    /// <summary>Most sets a file holds, and the kept file all editions together.</summary>
    public const int MaxSets = 30;

    private const int MaxIdLength = 40;

    public static readonly ImmutableArray<string> Editions = ["drinks", "penalties"];

    /// <summary>The GameMode values' names, in their order.</summary>
    public static readonly ImmutableArray<string> Modes =
        ["classic", "break-the-ice", "lets-party", "getting-rowdy", "cocktail", "loud-library", "red-hot", "act-it-out"];

    /// <summary>The rule sets' names, in <see cref="RuleSet"/> order.</summary>
    public static readonly ImmutableArray<string> RuleSets =
        ["classic", "break-the-ice", "lets-party", "getting-rowdy", "loud-library", "slightly-spicy", "act-it-out"];

    /// <summary>The lasting kinds' names, in <see cref="LastingKind"/> order.</summary>
    public static readonly ImmutableArray<string> Lastings = ["none", "lasting", "held", "master", "mate", "kings-rule"];

    public static string SetKey(int set, string what) => $"Set {set} {what}";

    public static string RankKey(int set, int rank, string what) => $"Set {set} Rank {Ranks.Tokens[rank]} {what}";

    public static Dictionary<string, object> Write(IReadOnlyList<HouseSet> sets, bool withIds)
    {
        ArgumentNullException.ThrowIfNull(sets);
        var values = new Dictionary<string, object>(StringComparer.Ordinal)
        {
            [FormatKey] = FormatName,
            [VersionKey] = Version,
            [SetsKey] = sets.Count,
        };
        for (var i = 0; i < sets.Count; i++)
        {
            var (n, set) = (i + 1, sets[i]);
            if (withIds)
            {
                values[SetKey(n, "Id")] = set.Id;
            }

            values[SetKey(n, "Name")] = set.Name;
            values[SetKey(n, "Edition")] = Editions[(int)set.Edition];
            values[SetKey(n, "Mode")] = Modes[(int)set.BaseMode];
            for (var rank = 0; rank < Ranks.Count; rank++)
            {
                values[RankKey(n, rank, "Title")] = set[rank].Title;
                values[RankKey(n, rank, "Body")] = set[rank].Body;
                values[RankKey(n, rank, "Lasting")] = Lastings[(int)set[rank].Lasting];
                values[RankKey(n, rank, "Original")] = RuleSets[(int)set.Origins[rank]];
            }
        }

        return values;
    }

    /// <summary>
    /// Reads a file handed over by someone: every set whole and sound, or none and the one problem found, as words
    /// that follow "it" ("is not a house rules file", "has a control character in the body of the 7 of "Ours"").
    /// </summary>
    public static (ImmutableArray<HouseSet> Sets, string? Problem) ReadShared(IReadOnlyDictionary<string, object> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        if (Head(values) is { } problem)
        {
            return ([], problem);
        }

        var sets = ImmutableArray.CreateBuilder<HouseSet>();
        for (var n = 1; n <= Int(values, SetsKey); n++)
        {
            var (set, wrong) = ReadSet(values, n, strict: true);
            if (set == null)
            {
                return ([], wrong);
            }

            sets.Add(set);
        }

        return sets.Count == 0 ? ([], "holds no house rules") : (sets.ToImmutable(), null);
    }

    /// <summary>
    /// Reads the game's own file as far as it can be used: a text a hand could have put there is taken as if it had
    /// been typed, a set that is not whole is left out (and counted), and every set keeps a unique id.
    /// </summary>
    public static (ImmutableArray<HouseSet> Sets, int Skipped, string? Problem) ReadKept(IReadOnlyDictionary<string, object> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        if (values.Count == 0)
        {
            return ([], 0, null);
        }

        if (Head(values) is { } problem)
        {
            return ([], 0, problem);
        }

        var sets = ImmutableArray.CreateBuilder<HouseSet>();
        var ids = new HashSet<string>(StringComparer.Ordinal);
        var skipped = 0;
        for (var n = 1; n <= Int(values, SetsKey); n++)
        {
            var (set, _) = ReadSet(values, n, strict: false);
            if (set == null)
            {
                skipped++;
                continue;
            }

            var id = Text(values, SetKey(n, "Id"));
            if (!IsId(id) || !ids.Add(id))
            {
                id = NewId();
                ids.Add(id);
            }

            sets.Add(set with { Id = id });
        }

        return (sets.ToImmutable(), skipped, null);
    }

    public static string NewId() => Guid.NewGuid().ToString("N")[..12];

    private static string? Head(IReadOnlyDictionary<string, object> values)
    {
        if (Text(values, FormatKey) != FormatName)
        {
            return "is not a house rules file";
        }

        var version = Int(values, VersionKey);
        if (version > Version)
        {
            return $"was made by a newer PartyDeck (format version {version.ToString(CultureInfo.InvariantCulture)})";
        }

        if (version < 1)
        {
            return "is not a house rules file";
        }

        var count = values.TryGetValue(SetsKey, out var sets) && sets is int n ? n : -1;
        return count < 0 ? "is not a house rules file" : count > MaxSets ? $"holds more than {MaxSets} sets" : null;
    }

    private static (HouseSet? Set, string? Problem) ReadSet(IReadOnlyDictionary<string, object> values, int n, bool strict)
    {
        var name = values.TryGetValue(SetKey(n, "Name"), out var named) && named is string s ? s : null;
        var edition = Editions.IndexOf(Text(values, SetKey(n, "Edition")));
        var mode = Modes.IndexOf(Text(values, SetKey(n, "Mode")));
        if (name == null || edition < 0 || mode < 0)
        {
            return (null, $"is missing the name, the edition or the mode of set {n}");
        }

        if (strict && (name.Trim().Length == 0 ? "nothing in it" : HouseText.Problem(name, HouseText.NameMax, false)) is { } wrongName)
        {
            return (null, $"has a set name with {wrongName}");
        }

        name = HouseText.Clean(name, HouseText.NameMax, false).Trim();
        if (name.Length == 0)
        {
            name = "House rules";
        }

        var baseMode = (GameMode)mode;
        var rules = ImmutableArray.CreateBuilder<HouseRule>(Ranks.Count);
        var origins = ImmutableArray.CreateBuilder<RuleSet>(Ranks.Count);
        for (var rank = 0; rank < Ranks.Count; rank++)
        {
            var origin = RuleSets.IndexOf(Text(values, RankKey(n, rank, "Original")));
            origins.Add(origin >= 0 ? (RuleSet)origin : ModeRules.For(baseMode) ?? RuleSet.Classic);
            var lasting = Lastings.IndexOf(Text(values, RankKey(n, rank, "Lasting")));
            var title = values.TryGetValue(RankKey(n, rank, "Title"), out var t) && t is string ts ? ts : null;
            var body = values.TryGetValue(RankKey(n, rank, "Body"), out var b) && b is string bs ? bs : null;
            if (strict)
            {
                var where = $"the {Ranks.Tokens[rank]} of \"{name}\"";
                if (title == null || body == null)
                {
                    return (null, $"is missing the title or the body of {where}");
                }

                if (HouseText.Problem(title, HouseText.TitleMax, false) is { } inTitle)
                {
                    return (null, $"has {inTitle} in the title of {where}");
                }

                if (HouseText.Problem(body, HouseText.BodyMax, true) is { } inBody)
                {
                    return (null, $"has {inBody} in the body of {where}");
                }
            }

            rules.Add(new HouseRule(title ?? "", body ?? "", lasting >= 0 ? (LastingKind)lasting : LastingKind.None));
        }

        var set = new HouseSet(NewId(), name, (PlayEdition)edition, baseMode, rules.MoveToImmutable(), origins.MoveToImmutable());
        if (!strict)
        {
            // A rank a hand left without its texts shows its original, as a new set would.
            for (var rank = 0; rank < Ranks.Count; rank++)
            {
                var rule = set[rank];
                var (title, body) = (values.ContainsKey(RankKey(n, rank, "Title")), values.ContainsKey(RankKey(n, rank, "Body")));
                set = title && body
                    ? set.With(rank, rule with { Title = HouseText.Clean(rule.Title, HouseText.TitleMax, false), Body = HouseText.Clean(rule.Body, HouseText.BodyMax, true) })
                    : set.Restored(rank);
            }
        }

        return (set, null);
    }

    private static string Text(IReadOnlyDictionary<string, object> values, string key) =>
        values.TryGetValue(key, out var value) && value is string text ? text : "";

    private static int Int(IReadOnlyDictionary<string, object> values, string key) =>
        values.TryGetValue(key, out var value) && value is int number ? number : 0;

    private static bool IsId(string id) =>
        id.Length is > 0 and <= MaxIdLength && id.AsSpan().IndexOfAnyExcept("abcdefghijklmnopqrstuvwxyz0123456789-") < 0;
}
