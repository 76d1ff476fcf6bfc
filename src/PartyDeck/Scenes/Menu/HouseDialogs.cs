/*
 * Asks two questions over the house rules screens, each on a shade that is built once, kept hidden
 * and reused. Build must run first, since it creates the covers and labels that AskBase and
 * AskDelete rely on. Each of those stores its caller's callback, fills in the wording and shows
 * its cover. Agreeing hides the cover and then runs the callback, while declining only hides it,
 * so the caller hears nothing.
 */
using System.Numerics;
using PartyDeck.Menu;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Ui;
using PartyDeck.Rules;
using PartyDeck.Rules.House;
using PartyDeck.Scenes.Kit;
using PartyDeck.State;

namespace PartyDeck.Scenes.Menu;

/// <summary>
/// What the house rules screens ask over a shade: which mode a new set starts from, and whether a set is really
/// to be deleted. Each takes the keyboard while it shows (Tab goes round its buttons, Esc says no).
/// </summary>
internal sealed class HouseDialogs
{
    public const string BaseTitle = "Start a set from";
    public const string Cancel = "Cancel";
    public const string Keep = "Keep it";
    public const string DeleteButton = "Delete";

    /// <summary>
    /// In the order of MenuModes.All; AskBase focuses the first, so there must be at least one
    /// mode.
    /// </summary>
    private readonly List<Button> modeButtons = [];
    private SceneObject? baseCover;
    private SceneObject? deleteCover;
    private TextLabel? deleteTitle;
    private TextLabel? baseEdition;
    /// <summary>
    /// Stays set after a cancel; the next AskBase replaces it before the picker shows.
    /// </summary>
    private Action<GameMode>? chosen;
    private Action? confirmed;

    public static HouseDialogs Build(SceneObject canvas)
    {
        var dialogs = new HouseDialogs();
        dialogs.BuildBase(canvas);
        dialogs.BuildDelete(canvas);
        return dialogs;
    }

    public void AskBase(PlayEdition edition, Action<GameMode> then)
    {
        chosen = then;
        baseEdition!.Text = "Its thirteen rules are copied from the mode, " + EditionNames.InSentence(edition) + ", and yours to change.";
        baseCover!.SetActive(true);
        UiFocus.Focus(modeButtons[0]);
    }

    /// <summary>
    /// Only the name is read from the set here. What gets deleted is up to the callback:
    /// HouseControls.Delete removes the set selected when it runs.
    /// </summary>
    public void AskDelete(HouseSet set, Action then)
    {
        confirmed = then;
        deleteTitle!.Text = $"Delete \u201c{set.Name}\u201d?";
        deleteCover!.SetActive(true);
    }

    private void BuildBase(SceneObject canvas)
    {
        baseCover = UiKit.Shade(canvas, "House Base Picker");
        baseCover.AddComponent<TabGroup>();
        var box = UiKit.Element(baseCover, "Base Box", static r => r.Centered(new Vector2(0.5f, 0.5f), new Vector2(560f, 400f)));
        UiKit.Sheet(box).Color = Theme.SolidSheet;
        UiKit.Line(UiKit.At(box, "Base Title", 24f, 16f, 512f, 42f), BaseTitle, 30f, 18f, FontFace.Display, TextAlign.Center);
        baseEdition = UiKit.Label(UiKit.At(box, "Base Hint", 24f, 58f, 512f, 36f), "", 15f);
        baseEdition.MinFontSize = 11f;
        baseEdition.Color = Theme.Muted;
        for (var i = 0; i < MenuModes.All.Length; i++)
        {
            var mode = MenuModes.All[i];
            // Fills two columns row by row: i = 3 gives column 1, row 1, so x = 284 and y = 162.
            // Row 3 ends at 326, above Cancel at 340, but a fifth row would run from 336 to 384
            // and overlap it.
            var (column, row) = (i % 2, i / 2);
            var button = UiKit.GlassButton(box, mode.DisplayName + " Base", mode.DisplayName, 24f + (column * 260f), 104f + (row * 58f), 252f, 48f, 20f);
            button.Then(() => Choose(mode.Mode));
            modeButtons.Add(button);
        }

        var cancel = UiKit.GlassButton(box, "Base Cancel", Cancel, 376f, 340f, 160f, 44f, 20f);
        cancel.Shortcut = Key.Escape;
        cancel.Then(() => baseCover.SetActive(false));
        baseCover.SetActive(false);
    }

    private void BuildDelete(SceneObject canvas)
    {
        deleteCover = UiKit.Shade(canvas, "House Delete Dialog");
        deleteCover.AddComponent<TabGroup>();
        var box = UiKit.Element(deleteCover, "Delete Box", static r => r.Centered(new Vector2(0.5f, 0.5f), new Vector2(520f, 200f)));
        UiKit.Sheet(box).Color = Theme.SolidSheet;
        deleteTitle = UiKit.Line(UiKit.At(box, "Delete Title", 24f, 20f, 472f, 40f), "", 24f, 14f, FontFace.Bold, TextAlign.Center);
        var body = UiKit.Label(UiKit.At(box, "Delete Body", 24f, 62f, 472f, 40f), "Its thirteen rules go for good; the modes keep theirs.", 16f);
        body.Color = Theme.Muted;

        var keep = UiKit.GlassButton(box, "Delete Keep", Keep, 70f, 124f, 180f, 48f, 20f);
        keep.Shortcut = Key.Escape;
        keep.Then(() => deleteCover.SetActive(false));
        // The height of 48 is passed twice, to place the element and to round its corners, so
        // change both together.
        var delete = UiKit.ButtonOn(UiKit.At(box, "Delete Confirm", 270f, 124f, 180f, 48f), DeleteButton, 48f, 20f, Theme.RemoveButton);
        delete.Then(() =>
        {
            deleteCover.SetActive(false);
            confirmed?.Invoke();
        });
        deleteCover.SetActive(false);
    }

    /// <summary>
    /// Hides the picker before the callback, which may open the editor, so the shade is not left
    /// over what comes next.
    /// </summary>
    private void Choose(GameMode mode)
    {
        baseCover!.SetActive(false);
        chosen?.Invoke(mode);
    }
}
