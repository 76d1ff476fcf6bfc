/*
 * Turns C# source text into bare code in one pass, with a single index that each helper moves past
 * what it has read. Code copies characters and hands literals to String and SkipCharacter; String
 * calls Code back for each interpolation hole, so the two recurse through nested strings. A
 * literal leaves an empty pair of quotes behind and a block comment a space, so the words on
 * either side do not join.
 */
using System.Text;

namespace PartyDeck.Tests.Architecture;

/// <summary>
/// The code of a C# source with its comments and the text of its string and character literals taken out,
/// so that a word in a rule text or a comment never reads as a reference. Interpolation holes are code and stay.
/// </summary>
internal static class CodeText
{
    public static string Of(string source)
    {
        var code = new StringBuilder(source.Length);
        var i = 0;
        Code(source, ref i, code, inHole: false);
        return code.ToString();
    }

    /// <summary>
    /// Reads to the end of the text or, in a hole, through the brace that closes it, which is taken
    /// but not copied. depth counts the braces opened inside the hole: in {new[] { 1 }.Length} the
    /// inner pair takes it to 1 and back to 0, so only the last brace ends the hole.
    /// </summary>
    private static void Code(string s, ref int i, StringBuilder code, bool inHole)
    {
        var depth = 0;
        while (i < s.Length)
        {
            var c = s[i];
            if (c == '/' && At(s, i + 1) == '/')
            {
                // Stops before the line break, which is then copied, so the next line still starts
                // a line for patterns anchored there.
                while (i < s.Length && s[i] != '\n')
                {
                    i++;
                }
            }
            else if (c == '/' && At(s, i + 1) == '*')
            {
                var end = s.IndexOf("*/", i + 2, StringComparison.Ordinal);
                i = end < 0 ? s.Length : end + 2;
                code.Append(' ');
            }
            else if (c == '\'')
            {
                SkipCharacter(s, ref i);
                code.Append("' '");
            }
            else if (StartsString(s, i))
            {
                String(s, ref i, code);
            }
            else if (inHole && c == '}' && depth == 0)
            {
                i++;
                return;
            }
            else
            {
                depth += inHole && c == '{' ? 1 : inHole && c == '}' ? -1 : 0;
                code.Append(c);
                i++;
            }
        }
    }

    private static bool StartsString(string s, int i) => s[i] switch
    {
        '"' => true,
        '@' => At(s, i + 1) == '"' || (At(s, i + 1) == '$' && At(s, i + 2) == '"'),
        '$' => At(s, i + 1) is '"' or '@' or '$',
        _ => false,
    };

    private static void String(string s, ref int i, StringBuilder code)
    {
        var interpolated = false;
        var verbatim = false;
        while (s[i] is '$' or '@')
        {
            interpolated |= s[i] == '$';
            verbatim |= s[i] == '@';
            i++;
        }

        // The empty pair goes out before any hole is read, so $"a{b}c" leaves the two quotes and
        // then b as code.
        code.Append("\"\"");
        var quotes = 0;
        while (At(s, i + quotes) == '"')
        {
            quotes++;
        }

        // An empty string counts two quotes and goes on below, where the second one closes it.
        if (quotes >= 3)
        {
            // A raw string: its text runs to the same number of quotes; raw interpolation holes are not read.
            var end = s.IndexOf(new string('"', quotes), i + quotes, StringComparison.Ordinal);
            i = end < 0 ? s.Length : end + quotes;
            return;
        }

        i++;
        while (i < s.Length)
        {
            var c = s[i];
            if (c == '"' && verbatim && At(s, i + 1) == '"')
            {
                i += 2;
            }
            else if (c == '"')
            {
                i++;
                return;
            }
            else if (c == '\\' && !verbatim)
            {
                // Skipping two keeps an escaped quote from ending the string. The index may pass
                // the end here, which the loop's test and At allow for.
                i += 2;
            }
            else if (c == '{' && interpolated && At(s, i + 1) == '{')
            {
                i += 2;
            }
            else if (c == '{' && interpolated)
            {
                i++;
                code.Append(' ');
                Code(s, ref i, code, inHole: true);
                code.Append(' ');
            }
            else
            {
                i++;
            }
        }
    }

    private static void SkipCharacter(string s, ref int i)
    {
        i++;
        while (i < s.Length && s[i] != '\'')
        {
            i += s[i] == '\\' ? 2 : 1;
        }

        i++;
    }

    private static char At(string s, int i) => i < s.Length ? s[i] : '\0';
}
