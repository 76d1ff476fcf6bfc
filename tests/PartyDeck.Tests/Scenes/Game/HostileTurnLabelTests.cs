/*
 * Runs names that are hard to draw through the start dialog and the turn labels, and checks both
 * the text and the fit. LabelFit.AssertFits measures a label and returns its layout, which the
 * later tests open to inspect lines and glyphs. The roster is set before the game loads, and turns
 * are passed by playing cards.
 */
using PartyDeck.Flow;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Ui;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Scenes.Game;

/// <summary>The game's turn labels with hostile names, as the roster stores them, round the whole table.</summary>
public class HostileTurnLabelTests : GameSceneTest
{
    /// <summary>
    /// Eight names: very wide letters, stacked marks, right-to-left scripts, a direction override,
    /// and accents written as separate marks.
    /// </summary>
    private static readonly string[] Roster =
    [
        new string('W', HostileNames.FieldLength), HostileNames.Mugs, HostileNames.Zalgo[..HostileNames.FieldLength],
        "\u05E9\u05DC\u05D5\u05DD \u0645\u0631\u062D\u0628\u0627", new string('\uFDFD', HostileNames.FieldLength),
        "\u202Eevil\u202C Bob", "+ Add Player", "Zoe\u0308 Ame\u0301lie",
    ];

    [Fact]
    public void TheStartDialogAndEveryTurnShowTheNamesTheRosterHoldsWithinTheirBoxes()
    {
        SetRoster(Roster);
        LoadGame();
        Step();
        var dialog = Find("Game Start Dialog");
        Assert.Contains(Labels(dialog), static label => label.Text.StartsWith(Roster[0] + " goes first.", StringComparison.Ordinal));
        Assert.All(Labels(dialog), static label => LabelFit.AssertFits(label));
        Click(Button("Game Start Dialog", "Start"));
        Step(50);
        var turns = World.FindComponent<GameManager>()!;

        // Runs one turn past the roster to cover the wrap: at turn 8 of 8 names the index is back
        // at 0, with name 1 up next.
        for (var turn = 0; turn <= Roster.Length; turn++)
        {
            Assert.Equal(Roster[turn % Roster.Length], turns.choosingPlayer!.Text);
            Assert.Equal(Roster[(turn + 1) % Roster.Length], turns.upNextPlayer!.Text);
            LabelFit.AssertFits(turns.choosingPlayer);
            LabelFit.AssertFits(turns.upNextPlayer);

            // Kings are passed over, so the fourth king's dialog can't interrupt the round.
            Play(Cards().First(static c => !c.Name.Contains("king", StringComparison.Ordinal) && TryScreenPoint(c) != null));
            Step();
        }
    }

    [Fact]
    public void AHebrewNameInTheStartDialogReadsRightToLeftAndTheSentenceRoundItLeftToRight()
    {
        SetRoster("\u05E9\u05DC\u05D5\u05DD", "Bob");
        LoadGame();
        Step();
        var body = Labels(Find("Game Start Dialog")).Single(static l => l.Text.Contains("goes first.", StringComparison.Ordinal));
        var line = LabelFit.AssertFits(body).Lines[0];

        var font = Fonts.Get(body.Face);
        // The Hebrew letters are listed last to first, as they stand from left to right on screen,
        // followed by the English word. The space has no entry, so the line's glyphs must not hold
        // one for it either.
        int[] shown = [.. "\u05DD\u05D5\u05DC\u05E9goes".Select(c => font.GlyphOf(c))];
        Assert.Equal(shown, line.Glyphs.Take(shown.Length).Select(static g => g.Glyph));
        // The text itself stays in reading order; only the glyphs are rearranged.
        Assert.StartsWith("\u05E9\u05DC\u05D5\u05DD goes first.", line.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void ANameOfThousandsOfStackedMarksFromAnEditedFileDrawsNoMoreThanUnicodesStreamSafeLimit()
    {
        SetRoster("x" + new string('\u0301', 20_000), new string('\u0301', 20_000) + "y");
        LoadGame();
        Step();
        var turns = World.FindComponent<GameManager>()!;

        // Each drawn glyph costs every frame: 20,000 of them took the desktop from 60 to 12 frames a second.
        Assert.Equal(31, LabelFit.Glyphs(LabelFit.AssertFits(turns.choosingPlayer!)).Count());
        Assert.Equal(31, LabelFit.Glyphs(LabelFit.AssertFits(turns.upNextPlayer!)).Count());
    }

    /// <summary>
    /// Walks the tree from the root down, parents first. Objects without a label give null, which
    /// OfType drops; inactive objects are included.
    /// </summary>
    private static IEnumerable<TextLabel> Labels(SceneObject root) =>
        root.Children.SelectMany(Labels).Prepend(root.GetComponent<TextLabel>()).OfType<TextLabel>();
}
