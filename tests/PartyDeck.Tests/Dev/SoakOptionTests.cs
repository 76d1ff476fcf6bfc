/*
 * Feeds command lines to OptionParser and checks either the resulting options, joined into one
 * string for comparison, or the error text.
 */
using PartyDeck.Desktop.Options;

namespace PartyDeck.Tests.Dev;

/// <summary>The options the soak tests and the figures run the program with.</summary>
public class SoakOptionTests
{
    /// <summary>
    /// The string lists autoplay, night loads, allocation start and no-MSAA. An unset allocation
    /// start is null and prints as nothing, hence the two spaces in "Hover 0  False". The last row
    /// shows that a long night overrides the autoplay choice.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--autoplay", "hover" }, "Hover 0  False")]
    [InlineData(new[] { "--autoplay=game", "--alloc-from", "1001", "--no-msaa" }, "Game 0 1001 True")]
    [InlineData(new[] { "--autoplay", "modes" }, "Modes 0  False")]
    [InlineData(new[] { "--long-night", "200" }, "LongNight 200  False")]
    [InlineData(new[] { "--autoplay", "hover", "--long-night", "3" }, "LongNight 3  False")]
    public void TheSoakOptionsSetWhatTheySay(string[] args, string expected)
    {
        var options = OptionParser.Parse(args, out var error);

        Assert.Null(error);
        Assert.Equal(expected, $"{options!.Autoplay} {options.NightLoads} {options.AllocationsFrom} {options.NoMsaa}");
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
