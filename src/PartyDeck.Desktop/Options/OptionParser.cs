/*
 * Walks the argument list once, left to right: each name is looked up in OptionTable.All, and its
 * value text goes to that entry's Apply, which checks it and writes it into one shared
 * LaunchOptions. The first problem ends the walk, and the caller gets null and a message instead
 * of half-filled options. Because entries apply in argument order, an option given twice keeps the
 * later value. The usage text comes from the same table.
 */
namespace PartyDeck.Desktop.Options;

/// <summary>
/// Reads the command line: "--name value" or "--name=value" for options with a value, "--name" for flags. A
/// value given apart never begins with "--": that is the next option, and the value was forgotten.
/// </summary>
internal static class OptionParser
{
    /// <summary>The options, or null with a one-line error that names the offending option.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new LaunchOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            var name = arg;
            string? inlineValue = null;
            var equals = arg.IndexOf('=', StringComparison.Ordinal);
            // Only the first "=" splits, so "--prefs=a=b" gives the name --prefs and the value
            // "a=b". With "--=x" the index is 2, so the argument stays whole and is reported as
            // unknown.
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 2)
            {
                name = arg[..equals];
                inlineValue = arg[(equals + 1)..];
            }

            var definition = Find(name);
            if (definition == null)
            {
                error = arg.StartsWith('-') ? $"unknown option {name} (try --help)" : $"unexpected argument \"{arg}\" (try --help)";
                return null;
            }

            string value;
            if (definition.Value == null)
            {
                // Tests for null, not for empty: "--mute=" carries an empty inline value and is
                // refused too.
                if (inlineValue != null)
                {
                    error = $"{definition.Name} takes no value";
                    return null;
                }

                value = "";
            }
            else if (inlineValue != null)
            {
                value = inlineValue;
            }
            else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                // Advancing i here keeps the loop from reading the value as the next option. A
                // single dash is allowed, so "--seed -5" passes "-5".
                value = args[++i];
            }
            else
            {
                // "--prefs --mute" is a forgotten path, not a file named --mute; "--prefs=--mute" still names one.
                error = i + 1 < args.Count
                    ? $"{definition.Name} needs a value, and {args[i + 1]} is an option: {definition.Name} {definition.Value} (or {definition.Name}={args[i + 1]} for that very value)"
                    : $"{definition.Name} needs a value: {definition.Name} {definition.Value}";
                return null;
            }

            if (definition.Apply(options, value) is { } problem)
            {
                error = $"{definition.Name}: {problem}";
                return null;
            }
        }

        return options;
    }

    public static string Usage()
    {
        var lines = new List<string>
        {
            "Usage: partydeck [options]",
            "",
            "Options:",
        };
        // The widest label sets the column; PadRight fills the shorter ones so that the help texts
        // line up.
        var width = OptionTable.All.Max(static o => Label(o).Length);
        lines.AddRange(OptionTable.All.Select(o => $"  {Label(o).PadRight(width)}  {o.Help}"));
        lines.Add("");
        lines.Add("Keys: Esc goes back or pauses, F11 toggles full screen, M mutes and unmutes, Ctrl+V pastes into a name field.");
        return string.Join(Environment.NewLine, lines);
    }

    /// <summary>
    /// Names match exactly and by case, so "--Seed" is not found.
    /// </summary>
    private static OptionDefinition? Find(string name)
    {
        foreach (var definition in OptionTable.All)
        {
            if (string.Equals(definition.Name, name, StringComparison.Ordinal))
            {
                return definition;
            }
        }

        return null;
    }

    private static string Label(OptionDefinition definition) => definition.Value == null ? definition.Name : $"{definition.Name} {definition.Value}";
}
