/*
 * Walks the menu screen by screen, at four pairings of build and window size, and fails on a
 * visible label that would have to be cut. AssertShownTextFits runs the layout and takes the
 * labels from its draw order; Measure repeats the fit with the label's own face, sizes, spacing
 * and wrapping. Only the screen on show is checked, so the clicks must follow the menu's own
 * order. Player names are left out of that walk and have a test of their own, which expects the
 * cut.
 */
using PartyDeck.Menu;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Scenes.Menu;

/// <summary>
/// Every text the menu shows fits its box at its smallest allowed size, measured with the layout the desktop
/// draws with: no rule, description or notice line is ever cut. Player names are the exception, cut on purpose.
/// </summary>
public class MenuTextFitTests : MenuSceneTest
{
    [Theory]
    [InlineData(MenuBuild.Standard, 1280, 720)]
    [InlineData(MenuBuild.Penalty, 1280, 720)]
    [InlineData(MenuBuild.Standard, 720, 1280)]
    [InlineData(MenuBuild.Standard, 320, 240)]
    public void EveryScreenAndEveryRulesPageFitsItsText(MenuBuild build, int width, int height)
    {
        Screen.SetSize(width, height);
        Launch(build);
        AssertShownTextFits();
        // The standard build opens on the notice, which has to be confirmed first; the penalty
        // build goes straight to the players, so its second check sees the same screen again.
        if (build == MenuBuild.Standard)
        {
            Click("Confirm Button");
        }

        AssertShownTextFits();
        Click("Mode Screen Button");
        // The penalty build has no edition buttons: its single null runs the loop once with
        // nothing clicked.
        foreach (var edition in build == MenuBuild.Standard ? new string?[] { "Drinks Button", "Penalties Button" } : [null])
        {
            if (edition != null)
            {
                Click(edition);
            }

            AssertShownTextFits();
            foreach (var mode in MenuModes.All)
            {
                Click(mode.DisplayName + " Rules Button");
                for (var page = 0; page < 3; page++)
                {
                    AssertShownTextFits();
                    Press(Key.Right);
                }

                Press(Key.Escape);
            }
        }
    }

    [Fact]
    public void ALongNameIsCutWhenDrawnWhileItsLabelKeepsItWhole()
    {
        LaunchToPlayers();
        AddName("WWWWWWWWWWWWWWWWWWWW");

        var label = Find("Layout 1/Name Row 1/Name")!.GetComponent<TextLabel>()!;
        var block = Measure(label);

        Assert.True(block.Truncated);
        Assert.Equal("WWWWWWWWWWWWWWWWWWWW", label.Text);
    }

    private static void AssertShownTextFits()
    {
        UiLayout.Run();
        foreach (var obj in UiLayout.DrawOrder)
        {
            // A label directly under a "Name Row" parent is skipped, since a long player name may
            // be cut there.
            if (obj.GetComponent<TextLabel>() is { Text.Length: > 0 } label && obj.Parent?.Name.StartsWith("Name Row", StringComparison.Ordinal) != true)
            {
                Assert.False(Measure(label).Truncated, $"\"{label.Text}\" does not fit {obj.Name}.");
            }
        }
    }

    private static TextBlock Measure(TextLabel label)
    {
        var rect = label.Owner.GetComponent<UiRect>()!;
        var style = new TextStyle(Fonts.Get(label.Face), label.FontSize, 0f, label.LineSpacing);
        // Dividing by the scale brings the box back to the units of the font size: 300 wide at
        // scale 1.5 is measured as 200.
        return TextLayout.Fit(label.Text, style, label.MinFontSize, rect.Rect.Width / rect.Scale, rect.Rect.Height / rect.Scale, label.Wrap);
    }
}
