using System.Collections.Immutable;
using PartyDeck.Menu;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.Rules.House;
using PartyDeck.Scenes.Kit;
using PartyDeck.State;

namespace PartyDeck.Scenes.Menu;

/// <summary>
/// The house rules screen's wiring: the sets of the mode screen's edition listed a page at a time, the one
/// picked out, and what its buttons do with it. The list follows the sets as they change, from this screen, the
/// editor or an import.
/// </summary>
internal sealed class HouseControls(ModeScreenControls modes)
{
    public const string Full = "There is no room for another set: delete one first.";

    private ImmutableArray<HouseSet> shown = [];
    private int seenVersion = -1;

    public ModeScreenControls Modes => modes;

    public SceneObject? Screen { get; set; }

    public HouseEditorControls? Editor { get; set; }

    public HouseDialogs? Dialogs { get; set; }

    public TextLabel? Hint { get; set; }

    public TextLabel? EmptyLine { get; set; }

    public TextLabel? Message { get; set; }

    public TextLabel? PageNumber { get; set; }

    public Button? Previous { get; set; }

    public Button? Next { get; set; }

    public Button? BackButton { get; set; }

    /// <summary>Where the keyboard starts while there is no set to pick.</summary>
    public Button? NewButton { get; set; }

    public List<HouseRow> Rows { get; } = [];

    public List<Button> ActionButtons { get; } = [];

    public int Page { get; private set; }

    /// <summary>The set picked out, or null.</summary>
    public HouseSet? Selected { get; private set; }

    /// <summary>True while the screen shows with nothing over it, so its keys are its own.</summary>
    public bool Uncovered => BackButton != null && UiFocus.Reaches(BackButton.Owner);

    public void Open()
    {
        modes.ModeScreen!.SetActive(false);
        Editor?.Close();
        Screen!.SetActive(true);
        Say("");
        Refresh(force: true);
        if (Selected != null)
        {
            FocusRow(shown.IndexOf(Selected));
        }
        else if (NewButton != null)
        {
            UiFocus.Focus(NewButton);
        }
    }

    public void Back()
    {
        Screen!.SetActive(false);
        modes.ModeScreen!.SetActive(true);
    }

    /// <summary>Shows a sentence on the screen's message line ("" clears it).</summary>
    public void Say(string sentence) => Message?.Text = sentence;

    /// <summary>Picks out the set of a row on the page shown; the row already picked out opens in the editor.</summary>
    public void Pick(int row)
    {
        var index = (Page * Rows.Count) + row;
        if (index >= shown.Length)
        {
            return;
        }

        if (Selected == shown[index])
        {
            Edit();
            return;
        }

        Selected = shown[index];
        Paint();
    }

    /// <summary>Moves the pick up or down the list, turning pages as it goes.</summary>
    public void MoveSelection(int step)
    {
        if (shown.IsEmpty)
        {
            return;
        }

        var at = Selected == null ? (step > 0 ? 0 : shown.Length - 1) : Math.Clamp(shown.IndexOf(Selected) + step, 0, shown.Length - 1);
        Selected = shown[at];
        Page = at / Rows.Count;
        Paint();
        FocusRow(at);
    }

    public void Turn(int pages)
    {
        Page = Math.Clamp(Page + pages, 0, PageCount - 1);
        Paint();
    }

    public void Play()
    {
        if (Selected != null)
        {
            modes.StartHouse(Selected);
        }
    }

    public void Edit()
    {
        if (Selected != null)
        {
            Editor?.Open(Selected);
        }
    }

    public void Copy()
    {
        if (Selected == null)
        {
            return;
        }

        var copy = HouseMaker.Copy(Selected, HouseSets.FreeName(Selected.Name));
        if (!HouseSets.Add(copy))
        {
            Say(Full);
            return;
        }

        Selected = copy;
        Refresh(force: true);
        Say($"Copied as \"{copy.Name}\".");
    }

    public void Export()
    {
        if (Selected != null)
        {
            Say(HouseShare.Export(Selected, HouseShare.ExportFolder(HouseSets.FilePath)).Sentence);
        }
    }

    public void AskDelete()
    {
        if (Selected != null)
        {
            Dialogs?.AskDelete(Selected, Delete);
        }
    }

    /// <summary>Asks which mode the new set starts from; the set is made and opened in the editor once one is chosen.</summary>
    public void AskBase()
    {
        if (HouseSets.IsFull)
        {
            Say(Full);
            return;
        }

        Dialogs?.AskBase(modes.Edition, NewFrom);
    }

    public void NewFrom(GameMode mode)
    {
        var name = HouseSets.FreeName("Our " + MenuModes.All[(int)mode].DisplayName);
        var set = HouseMaker.FromMode(mode, modes.Edition, name);
        if (!HouseSets.Add(set))
        {
            Say(Full);
            return;
        }

        Selected = set;
        Refresh(force: true);
        Editor?.Open(set);
    }

    /// <summary>Brings the list up to date with the sets when they changed (or when asked), keeping the pick where it can.</summary>
    public void Refresh(bool force = false)
    {
        if (!force && seenVersion == HouseSets.Version)
        {
            return;
        }

        seenVersion = HouseSets.Version;
        shown = HouseSets.For(modes.Edition);
        Selected = Selected == null ? null : shown.FirstOrDefault(s => s.Id == Selected.Id);
        if (Selected == null && !shown.IsEmpty)
        {
            Selected = shown[0];
        }

        var at = Selected == null ? 0 : shown.IndexOf(Selected);
        Page = Math.Clamp(at / Rows.Count, 0, PageCount - 1);
        Hint?.Text = $"Sets of your own for the {EditionNames.InSentence(modes.Edition)}: each plays as its mode does, with your rules.";
        Paint();
    }

    private int PageCount => Math.Max(1, (shown.Length + Rows.Count - 1) / Rows.Count);

    private void Delete()
    {
        if (Selected == null)
        {
            return;
        }

        var gone = Selected;
        var at = shown.IndexOf(gone);
        HouseSets.Remove(gone.Id);
        shown = HouseSets.For(modes.Edition);
        Selected = shown.IsEmpty ? null : shown[Math.Clamp(at, 0, shown.Length - 1)];
        Refresh(force: true);
        Say($"\"{gone.Name}\" was deleted.");
    }

    private void FocusRow(int index)
    {
        var row = index - (Page * Rows.Count);
        if (row >= 0 && row < Rows.Count && Rows[row].Row.ActiveSelf)
        {
            UiFocus.Focus(Rows[row].Button);
        }
    }

    private void Paint()
    {
        EmptyLine?.Owner.SetActive(shown.IsEmpty);
        for (var i = 0; i < Rows.Count; i++)
        {
            var index = (Page * Rows.Count) + i;
            var row = Rows[i];
            row.Row.SetActive(index < shown.Length);
            if (index >= shown.Length)
            {
                continue;
            }

            var set = shown[index];
            row.Name.Text = set.Name;
            row.Detail.Text = Detail(set);
            UiKit.Restyle(row.Button, set == Selected ? PickedRow : Theme.RowButton);
        }

        PageNumber!.Text = (Page + 1) + " / " + PageCount;
        Previous!.Owner.SetActive(PageCount > 1);
        Next!.Owner.SetActive(PageCount > 1);
        PageNumber.Owner.SetActive(PageCount > 1);
        Previous.Interactable = Page > 0;
        Next.Interactable = Page < PageCount - 1;
        foreach (var button in ActionButtons)
        {
            button.Interactable = Selected != null;
        }
    }

    private static readonly ButtonLook PickedRow = new(Theme.Picked, Theme.Gold.WithAlpha(0.4f), Theme.GlassPressed, Theme.Text);

    private static string Detail(HouseSet set)
    {
        var changed = set.ChangedCount;
        var from = "From " + MenuModes.All[(int)set.BaseMode].DisplayName;
        return changed == 0 ? from + "  \u00b7  every rule as it came" : $"{from}  \u00b7  {changed} of 13 rules your own";
    }
}
