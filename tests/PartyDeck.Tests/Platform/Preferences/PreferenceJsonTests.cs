/*
 * Checks the preference parser and writer on bytes in memory, with no file or store between. Parse
 * returns the values it could read, one fault for the text as a whole and a count of skipped
 * entries. A fault ends the reading but keeps the entries before it, while an unusable entry costs
 * only itself. Values are compared as key=value pairs joined in the order Parse gives them, so the
 * expected strings depend on that order too.
 */
using System.Text;
using PartyDeck.Platform.Preferences;

namespace PartyDeck.Tests.Platform.Preferences;

public class PreferenceJsonTests
{
    /// <summary>
    /// In the first row 12 is not taken, because a number at the very end of a cut text may have
    /// lost digits. An int out of range is skipped without a fault, a repeated key keeps its last
    /// value, and a leading byte order mark is ignored.
    /// </summary>
    [Theory]
    [InlineData("{\"a\": 1, \"b\": 12", "a=1", nameof(PreferenceFault.CutOff))]
    [InlineData("{\"a\": \"Ann\", \"b\": \"Bo", "a=Ann", nameof(PreferenceFault.CutOff))]
    [InlineData("{\"a\": 1, \"b\": [1, 2", "a=1", nameof(PreferenceFault.CutOff))]
    [InlineData("{\"a\": 2147483647, \"b\": -2147483648, \"c\": 2147483648}", "a=2147483647 b=-2147483648", nameof(PreferenceFault.None))]
    [InlineData("\uFEFF{\"a\": 1, \"a\": 2}", "a=2", nameof(PreferenceFault.None))]
    [InlineData("{\"a\": 1} {\"b\": 2}", "a=1", nameof(PreferenceFault.TrailingText))]
    [InlineData("{\"a\": 1, // note\n}", "a=1", nameof(PreferenceFault.NotJson))]
    [InlineData(" \n\t", "", nameof(PreferenceFault.Empty))]
    [InlineData("42", "", nameof(PreferenceFault.NotAnObject))]
    public void ReadsEveryCompleteEntryBeforeTheFileBreaks(string json, string expected, string fault)
    {
        var parse = PreferenceJson.Parse(Encoding.UTF8.GetBytes(json));
        Assert.Equal(fault, parse.Fault.ToString());
        Assert.Equal(expected, string.Join(' ', parse.Values.Select(pair => $"{pair.Key}={pair.Value}")));
    }

    /// <summary>One entry the game cannot read is skipped alone: the entries after it are kept.</summary>
    [Theory]
    [InlineData("{\"Player 1\": \"Ann\", \"Player 2\": \"\\uD800\", \"Player 3\": \"Cy\"}", "Player 1=Ann Player 3=Cy")]
    [InlineData("{\"Player 1\": \"Ann\", \"Player 2\": \"B\\uDC00b\", \"Player 3\": \"Cy\"}", "Player 1=Ann Player 3=Cy")]
    [InlineData("{\"Player 1\": \"Ann\", \"\\uD83D\": \"Bo\", \"Player 3\": \"Cy\"}", "Player 1=Ann Player 3=Cy")]
    [InlineData("{\"Player 1\": \"Ann\", \"Player 2\": \"B\u00ffb\", \"Player 3\": \"Cy\"}", "Player 1=Ann Player 3=Cy")]
    [InlineData("{\"Player 1\": \"Ann\", \"B\u00ffb\": 2, \"Player 3\": \"Cy\"}", "Player 1=Ann Player 3=Cy")]
    [InlineData("{\"Player 1\": \"Ann\", \"Player 2\": {\"a\": \"\\uD800\"}, \"Player 3\": \"Cy\"}", "Player 1=Ann Player 3=Cy")]
    public void AnEntryThatCannotBeReadIsSkippedAloneAndTheEntriesAfterItAreKept(string json, string expected)
    {
        // \u00ff stands for the one byte 0xFF, which is no UTF-8.
        var bytes = json.Select(static c => c == '\u00ff' ? (byte)0xFF : (byte)c).ToArray();
        // The plain cast above is enough because the rows hold only ASCII apart from that marker;
        // the surrogates are written as JSON escapes, which are ASCII themselves.
        var parse = PreferenceJson.Parse(bytes);
        Assert.Equal(PreferenceFault.None, parse.Fault);
        // An entry counts once however deep the trouble lies: in the last row the bad text sits
        // inside an object, and the whole of Player 2 is the one skipped entry.
        Assert.Equal(1, parse.Skipped);
        Assert.Equal(expected, string.Join(' ', parse.Values.Select(pair => $"{pair.Key}={pair.Value}")));
    }

    [Fact]
    public void WrittenFilesReadBackUnchanged()
    {
        // The values cover the lowest int, a quote, a backslash, a line break, markup, a character
        // outside the basic plane, and an empty key with an empty value.
        var values = new Dictionary<string, object>
        {
            ["Game Mode"] = int.MinValue,
            ["Player 1"] = "Zoë \"Z\" \\ 😀 </b>\n",
            [""] = "",
        };

        var parse = PreferenceJson.Parse(PreferenceJson.Serialize(values));

        Assert.Equal(PreferenceFault.None, parse.Fault);
        Assert.Equal(values, parse.Values);
    }
}
