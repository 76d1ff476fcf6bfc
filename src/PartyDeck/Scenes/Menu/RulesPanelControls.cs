using PartyDeck.Menu;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes.Kit;
using PartyDeck.State;

namespace PartyDeck.Scenes.Menu;

/// <summary>
/// The rules panel over the mode screen: a mode's thirteen rules, a page at a time. The arrow keys and the
/// buttons turn pages; so does the mouse wheel while the panel is open.
/// </summary>
internal sealed class RulesPanelControls : Component
{
    private ModeSheet? sheet;

    public int Page { get; private set; }

    public int PageCount => sheet == null ? 0 : (sheet.Rows.Length + Rows.Count - 1) / Rows.Count;

    public List<RulesRow> Rows { get; } = [];

    public TextLabel? Heading { get; set; }

    public TextLabel? EditionName { get; set; }

    public TextLabel? Summary { get; set; }

    public TextLabel? PageNumber { get; set; }

    public Button? Previous { get; set; }

    public Button? Next { get; set; }

    public void Show(MenuMode mode, PlayEdition edition) => Show(ModeSheets.For(mode, edition));

    public void Show(ModeSheet shown)
    {
        sheet = shown;
        Heading!.Text = sheet.Heading;
        EditionName!.Text = sheet.EditionName;
        Summary!.Text = sheet.Summary;
        Page = 0;
        Paint();
        Owner.SetActive(true);
    }

    public void Close() => Owner.SetActive(false);

    /// <summary>Shows a page of the sheet: the last shows the rows that came last.</summary>
    public void ShowPage(int page)
    {
        Page = Math.Clamp(page, 0, Math.Max(0, PageCount - 1));
        Paint();
    }

    public void Turn(int pages)
    {
        Page = Math.Clamp(Page + pages, 0, Math.Max(0, PageCount - 1));
        Paint();
    }

    protected override void OnUpdate()
    {
        // The wheel away from the user reads as scrolling up, back towards the first rules.
        if (Pointer.ScrollDelta != 0f)
        {
            Turn(Pointer.ScrollDelta > 0f ? -1 : 1);
        }
    }

    private void Paint()
    {
        if (sheet == null)
        {
            return;
        }

        for (var i = 0; i < Rows.Count; i++)
        {
            var index = (Page * Rows.Count) + i;
            var row = Rows[i];
            row.Row.SetActive(index < sheet.Rows.Length);
            if (index < sheet.Rows.Length)
            {
                var shown = sheet.Rows[index];
                row.Rank.Text = shown.Rank;
                row.Rank.Color = shown.RedRank ? Theme.CardRed : Theme.Dark;
                row.Title.Text = shown.Title;
                row.Body.Text = shown.Body;
                row.By.Text = shown.By;
                row.By.Color = shown.ByColour;
            }
        }

        PageNumber!.Text = (Page + 1) + " / " + PageCount;
        Enable(Previous!, Page > 0);
        Enable(Next!, Page < PageCount - 1);
    }

    private static void Enable(Button button, bool interactable)
    {
        button.Interactable = interactable;
        button.Owner.GetComponentInChildren<TextLabel>()!.Color = interactable ? Theme.Text : Theme.Faint;
    }
}
