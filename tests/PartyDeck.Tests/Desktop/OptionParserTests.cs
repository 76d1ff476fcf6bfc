/*
 * Runs command lines through OptionParser.Parse and checks either the options it returns or the
 * null and message it gives instead. Describe flattens the options into one line, so a single
 * comparison also catches an option that changed without being asked. Tests that must cover every
 * option take their cases from OptionTable.All, so an option added there is tested without a new
 * row.
 */
using PartyDeck.Desktop.Options;

namespace PartyDeck.Tests.Desktop;

/// <summary>Good command lines set what they say and nothing else; the window tests cover the bad ones end to end.</summary>
public class OptionParserTests
{
    /// <summary>
    /// The defaults as Describe prints them; an option left null shows as nothing after its equals
    /// sign.
    /// </summary>
    private const string Plain = "1280x720 given=False seed= prefs= fullscreen=False scene=Main Menu frames= uncapped=False shot= edition=Standard";

    /// <summary>
    /// The rows cover both ways of giving a value, after a space or after an equals sign, a capital
    /// X in the size, an edition in lower case, and -42, whose single dash does not make it an
    /// option.
    /// </summary>
    [Theory]
    [InlineData(new string[0], Plain)]
    [InlineData(new[] { "--size", "800x600" }, "800x600 given=True seed= prefs= fullscreen=False scene=Main Menu frames= uncapped=False shot= edition=Standard")]
    [InlineData(new[] { "--size=1024X600", "--seed", "-42" }, "1024x600 given=True seed=-42 prefs= fullscreen=False scene=Main Menu frames= uncapped=False shot= edition=Standard")]
    [InlineData(new[] { "--edition", "penalty", "--prefs", "p.json" }, "1280x720 given=False seed= prefs=p.json fullscreen=False scene=Main Menu frames= uncapped=False shot= edition=Penalty")]
    [InlineData(new[] { "--scene", "Android Game Scene", "--frames=120", "--uncapped", "--fullscreen" }, "1280x720 given=False seed= prefs= fullscreen=True scene=Android Game Scene frames=120 uncapped=True shot= edition=Standard")]
    public void AGoodCommandLineSetsItsOptions(string[] args, string expected)
    {
        var options = OptionParser.Parse(args, out var error);

        Assert.Null(error);
        Assert.Equal(expected, Describe(options!));
    }

    /// <summary>
    /// Mute is not part of what Describe prints, so it is checked here. A switch given a value is
    /// refused outright: Parse returns null and the error names the switch.
    /// </summary>
    [Fact]
    public void MuteIsOffUnlessAskedFor()
    {
        Assert.False(OptionParser.Parse([], out _)!.Mute);
        Assert.True(OptionParser.Parse(["--mute", "--seed", "3"], out _)!.Mute);
        Assert.Null(OptionParser.Parse(["--mute=yes"], out var error));
        Assert.Equal("--mute takes no value", error);
    }

    public static TheoryData<string> OptionsWithValues => [.. OptionTable.All.Where(static o => o.Value != null).Select(static o => o.Name)];

    /// <summary>"--prefs --mute" once wrote the preferences into a file named --mute in the current folder.</summary>
    [Theory]
    [MemberData(nameof(OptionsWithValues))]
    public void AnOptionIsNeverTakenAsTheValueOfTheOneBeforeIt(string option)
    {
        // The following word has to be a real option for this message, which names both it and the
        // option left without a value.
        Assert.Null(OptionParser.Parse([option, "--mute"], out var error));
        Assert.StartsWith($"{option} needs a value, and --mute is an option", error, StringComparison.Ordinal);
    }

    /// <summary>
    /// The equals sign ties the value to its option, so two leading dashes are no longer ambiguous.
    /// A negative number needs no such help.
    /// </summary>
    [Fact]
    public void AValueThatBeginsWithTwoDashesCanStillBeGivenAfterAnEqualsSign()
    {
        Assert.Equal("--mute", OptionParser.Parse(["--prefs=--mute"], out _)!.PrefsPath);
        Assert.Equal(-3, OptionParser.Parse(["--seed", "-3"], out _)!.Seed);
    }

    [Fact]
    public void TheHelpListsEveryOption()
    {
        var usage = OptionParser.Usage();

        Assert.All(OptionTable.All, o => Assert.Contains(o.Name, usage));
    }

    /// <summary>
    /// Adding an option to this line means changing Plain and each expected string in the rows
    /// above.
    /// </summary>
    private static string Describe(LaunchOptions o) =>
        $"{o.Width}x{o.Height} given={o.SizeGiven} seed={o.Seed} prefs={o.PrefsPath} fullscreen={o.Fullscreen} scene={o.Scene} " +
        $"frames={o.Frames} uncapped={o.Uncapped} shot={o.ScreenshotPath} edition={o.Edition}";
}
