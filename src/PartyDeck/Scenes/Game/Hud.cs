using System.Numerics;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes.Kit;

namespace PartyDeck.Scenes.Game;

/// <summary>
/// What stays on screen during play: the player panel in the top left corner, the menu and pause buttons in
/// the top right, the deck count below them and a hint at the foot. Kept to the corners and edges so the
/// drawn card in the middle is never covered. The pause button is a child of the menu button, so the end
/// dialogs, which hide the menu button, hide both.
/// </summary>
internal sealed record Hud(
    SceneObject PlayerPanel,
    TextLabel Choosing,
    TextLabel UpNext,
    Button Menu,
    Button Pause,
    TextLabel Count,
    TextLabel Hint,
    Panel HintPill)
{
    private const float ButtonWidth = 104f;
    private const float ButtonHeight = 48f;
    private const float ButtonGap = 12f;

    private static readonly Vector2 MutedMarkSize = new(190f, 32f);

    /// <summary>Where the mark of the sound turned off stands: in the top row, to the left of the pause button.</summary>
    public static void PlaceMutedMark(UiRect r) => r.Centered(new Vector2(1f, 0f), MutedMarkSize,
        new Vector2(-Theme.Margin - (2f * (ButtonWidth + ButtonGap)) - (MutedMarkSize.X * 0.5f), Theme.Margin + (ButtonHeight * 0.5f)));

    /// <summary>The deck count's top below the buttons' row, from the margin.</summary>
    public const float DeckCountTop = ButtonHeight + 10f;

    public static Hud Build(SceneObject canvas, ReadingSizes sizes)
    {
        var m = Theme.Margin;
        var panelSize = sizes.PlayerPanel;
        var panel = UiKit.Panel(canvas, "Player Panel",
            r => r.Centered(Vector2.Zero, panelSize, new Vector2(m, m) + (panelSize * 0.5f)), Theme.Sheet);
        Line(panel, "Choosing Caption", sizes.ChoosingCaption, GameTexts.Choosing, FontFace.Bold, Theme.Muted);
        var choosing = Line(panel, "Choosing Player", sizes.Choosing, "", FontFace.Display, Theme.Text);
        Line(panel, "Up Next Caption", sizes.UpNextCaption, GameTexts.UpNext, FontFace.Bold, Theme.Muted);
        var upNext = Line(panel, "Up Next Player", sizes.UpNext, "", FontFace.Bold, Theme.Text);
        choosing.Wrap = false;
        upNext.Wrap = false;
        panel.AddComponent(new BesideTheCard
        {
            OnLeft = true, DesignWidth = panelSize.X, ReservedAcross = (2f * (ButtonWidth + ButtonGap)) + MutedMarkSize.X,
        });

        var menu = UiKit.Button(canvas, "Menu Button",
            r => r.Centered(new Vector2(1f, 0f), new Vector2(ButtonWidth, ButtonHeight), new Vector2(-m - (ButtonWidth * 0.5f), m + (ButtonHeight * 0.5f))),
            GameTexts.MenuButton, primary: false);
        var pause = UiKit.Button(menu.Owner, "Pause Button",
            static r => r.Centered(new Vector2(0f, 0.5f), new Vector2(ButtonWidth, ButtonHeight), new Vector2(-ButtonGap - (ButtonWidth * 0.5f), 0f)),
            GameTexts.PauseButton, primary: false);
        var countBox = sizes.DeckCountBox;
        var count = UiKit.Label(canvas, "Deck Count",
            r => r.Centered(new Vector2(1f, 0f), countBox, new Vector2(-m - (countBox.X * 0.5f), m + DeckCountTop + (countBox.Y * 0.5f))),
            "", sizes.DeckCount, FontFace.Bold, TextAlign.Right, Theme.Muted);
        count.Owner.AddComponent(new BesideTheCard { OnLeft = false, DesignWidth = countBox.X });

        // Beside a card that leaves little room (a squarer window) the count shrinks on one line, as far at either size.
        count.Wrap = false;
        count.MinFontSize = MathF.Round(ReadingSizes.Normal.DeckCount * UiKit.ShrinkShare);
        var pillSize = sizes.HintPill;
        var hintPill = UiKit.Panel(canvas, "Hint Pill",
            r => r.Centered(new Vector2(0.5f, 1f), pillSize, new Vector2(0f, -sizes.HintBottom - (pillSize.Y * 0.5f))), Theme.Sheet);
        hintPill.AddComponent(new WithinTheWindow { DesignWidth = pillSize.X });
        var hint = UiKit.Label(hintPill, "Hint", static r => r.Stretch(Vector2.Zero, Vector2.One, 16f, 4f, 16f, 4f), "", sizes.Hint,
            colour: Theme.Text);
        hint.Wrap = false;
        count.Shadow = true;
        return new Hud(panel, choosing, upNext, menu, pause, count, hint, hintPill.GetComponent<Panel>()!);
    }

    private static TextLabel Line(SceneObject panel, string name, PanelLine line, string text, FontFace face, Rgba colour) =>
        UiKit.Label(panel, name, r => Row(r, line.Top, line.Height), text, line.FontSize, face, TextAlign.Left, colour);

    /// <summary>A line of the player panel: inset from the sides, at a height from the panel's top.</summary>
    private static void Row(UiRect r, float top, float height)
    {
        r.AnchorMin = Vector2.Zero;
        r.AnchorMax = new Vector2(1f, 0f);
        r.OffsetMin = new Vector2(18f, top);
        r.OffsetMax = new Vector2(-18f, top + height);
    }
}
