using System.Text;
using PartyDeck.Platform.Preferences;

namespace PartyDeck.Tests.Platform.Preferences;

public class PreferenceJsonTests
{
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

    [Fact]
    public void WrittenFilesReadBackUnchanged()
    {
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
