/*
 * Checks both outcomes of OptionParser.Parse: good arguments give options and a null error, a bad
 * value gives null and an error that starts with the option's name.
 */
using PartyDeck.Desktop.Options;

namespace PartyDeck.Tests.Soak;

/// <summary>The options the soak tests and the figures run the program with.</summary>
public class SoakOptionTests
{
    [Theory]
    [InlineData(new[] { "--autoplay", "hover" }, "Hover 0 ")]
    [InlineData(new[] { "--autoplay=game", "--alloc-from", "1001" }, "Game 0 1001")]
    [InlineData(new[] { "--long-night", "200" }, "LongNight 200 ")]
    [InlineData(new[] { "--autoplay", "hover", "--long-night", "3" }, "LongNight 3 ")]
    public void TheSoakOptionsSetWhatTheySay(string[] args, string expected)
    {
        var options = OptionParser.Parse(args, out var error);

        Assert.Null(error);
        // An unset AllocationsFrom prints as nothing, hence the expected text's trailing space.
        // With both options given, "LongNight 3 " shows the long night replacing hover.
        Assert.Equal(expected, $"{options!.Autoplay} {options.NightLoads} {options.AllocationsFrom}");
    }

    [Theory]
    [InlineData("--autoplay", "fly")]
    [InlineData("--long-night", "0")]
    [InlineData("--long-night", "many")]
    [InlineData("--alloc-from", "-5")]
    public void ABadValueIsRefusedNamingItsOption(string option, string value)
    {
        Assert.Null(OptionParser.Parse([option, value], out var error));
        Assert.StartsWith(option + ":", error, StringComparison.Ordinal);
    }
}
