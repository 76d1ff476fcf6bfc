using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Services;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes;
using PartyDeck.Scenes.Menu;
using PartyDeck.Tests.Support;

namespace PartyDeck.WindowTests.Release;

/// <summary>The release number is set in one place and shown wherever a player or a bug report looks for it.</summary>
public sealed class VersionTests : MenuSceneTest
{
    private static string BuildVersion => ReleaseArtifacts.Version;

    [Fact]
    public void TheGameCarriesTheVersionTheBuildSets()
    {
        Assert.Matches(@"^\d+\.\d+\.\d+$", BuildVersion);
        Assert.Equal(BuildVersion, AppInfo.Version);
    }

    [Fact]
    public void VersionPrintsTheNameAndNumberAndNeedsNoDisplay()
    {
        var (exit, output, errors) = DesktopProcess.Run(["--version"], new Dictionary<string, string?> { ["DISPLAY"] = null });

        Assert.Equal(0, exit);
        Assert.Equal($"PartyDeck {BuildVersion}", output.Trim());
        Assert.Equal("", errors);
    }

    [Theory]
    [InlineData(MenuBuild.Standard)]
    [InlineData(MenuBuild.Penalty)]
    public void TheMenuShowsTheVersionInItsCorner(MenuBuild build)
    {
        Launch(build);

        // Under the bottom-right corner of the screens (MenuFootTests keeps it clear of them at every size).
        Assert.Equal($"v{BuildVersion}", Text($"Frame/{VersionTag.Name}"));
        var corner = Find($"Frame/{VersionTag.Name}")!.GetComponent<UiRect>()!.Rect;
        var (width, height) = (Screen.Width, Screen.Height);
        Assert.True(corner.X > width * 0.6f && corner.Y > height * 0.9f && corner.Right <= width && corner.Bottom <= height,
            $"the tag sits at {corner} on {width}x{height}");
    }
}
