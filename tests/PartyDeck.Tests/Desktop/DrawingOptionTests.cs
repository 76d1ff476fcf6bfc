/*
 * Checks OptionParser from both sides: good arguments give options and a null error, bad ones give
 * null options and an error that starts with the option's name and a colon.
 */
using PartyDeck.Desktop.Options;

namespace PartyDeck.Tests.Desktop;

/// <summary>The options that choose how edges are smoothed and fix the frame time for repeatable pictures.</summary>
public class DrawingOptionTests
{
    /// <summary>
    /// The expected text joins four values with spaces, so an unset frame time leaves two spaces in
    /// a row. Values may follow a space or an equals sign.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "Edge  False None")]
    [InlineData(new[] { "--antialias", "msaa" }, "Multisample  False None")]
    [InlineData(new[] { "--antialias=none", "--frame-time", "0.02" }, "None 0.02 False None")]
    [InlineData(new[] { "--no-msaa", "--autoplay", "motion", "--frame-time=0.0166667" }, "Edge 0.0166667 True Motion")]
    public void TheDrawingOptionsSetWhatTheySay(string[] args, string expected)
    {
        var options = OptionParser.Parse(args, out var error);

        Assert.Null(error);
        // The invariant culture keeps 0.02 from printing as 0,02 on some machines.
        Assert.Equal(expected, string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{options!.Antialias} {options.FrameTime} {options.NoMsaa} {options.Autoplay}"));
    }

    /// <summary>
    /// NaN needs its own case because it parses as a number yet compares false with any limit.
    /// </summary>
    [Theory]
    [InlineData("--antialias", "fxaa")]
    [InlineData("--frame-time", "0")]
    [InlineData("--frame-time", "-0.01")]
    [InlineData("--frame-time", "1")]
    [InlineData("--frame-time", "fast")]
    [InlineData("--frame-time", "NaN")]
    public void ABadValueIsRefusedNamingItsOption(string option, string value)
    {
        Assert.Null(OptionParser.Parse([option, value], out var error));
        Assert.StartsWith(option + ":", error, StringComparison.Ordinal);
    }
}
