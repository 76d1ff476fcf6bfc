using PartyDeck.Menu;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.Rules;
using PartyDeck.Rules.House;
using PartyDeck.Scenes.Kit;
using PartyDeck.State;

namespace PartyDeck.Scenes.Menu;

/// <summary>
/// The editor's wiring: one set and one rank at a time. Every change typed into the title or the body is the
/// set's at once (kept as it is typed) and shows on the card beside it; the arrows by the card, and Page Up and
/// Page Down whose shortcuts they are, go to the rank before or after, also from inside a text box.
/// </summary>
internal sealed class HouseEditorControls : Component
{
    private HouseSet? set;
    private bool showing;

    public HouseControls? House { get; set; }

    public TextInputField? NameField { get; set; }

    public TextLabel? Info { get; set; }

    public List<Button> RankButtons { get; } = [];

    public List<SceneObject> RankMarks { get; } = [];

    public TextArea? TitleBox { get; set; }

    public TextArea? BodyBox { get; set; }

    public UiImage? PreviewFace { get; set; }

    public TextLabel? PreviewTitle { get; set; }

    public TextLabel? PreviewBody { get; set; }

    public Button? Original { get; set; }

    public Button? LastingButton { get; set; }

    public Button? DoneButton { get; set; }

    /// <summary>The set being edited as it stands now.</summary>
    public HouseSet? Set => set;

    public int Rank { get; private set; }

    public bool IsOpen => Owner.ActiveSelf;

    public void Open(HouseSet edited)
    {
        set = edited;
        House!.Screen!.SetActive(false);
        Owner.SetActive(true);
        NameField!.Fill(edited.Name);
        Info!.Text = $"{EditionNames.Heading(edited.Edition)} \u00b7 from {MenuModes.All[(int)edited.BaseMode].DisplayName}";
        ShowRank(0);
        UiFocus.Focus(RankButtons[0]);
    }

    /// <summary>Puts the editor away without a word: whatever was typed is the set's already.</summary>
    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }

        UiInput.EndEdit();
        Owner.SetActive(false);
    }

    public void Done()
    {
        Close();
        House!.Open();
    }

    public void Play()
    {
        UiInput.EndEdit();
        if (set != null)
        {
            House!.Modes.StartHouse(set);
        }
    }

    public void ShowRank(int rank)
    {
        if (set == null)
        {
            return;
        }

        Rank = (rank % Ranks.Count + Ranks.Count) % Ranks.Count;
        showing = true;
        TitleBox!.Text = set[Rank].Title;
        BodyBox!.Text = set[Rank].Body;
        showing = false;
        PreviewFace!.Texture = new CardFaceTexture((CardRank)Rank, Rank % 2 == 0 ? CardSuit.Spades : CardSuit.Hearts);
        Paint();
    }

    public void RestoreOriginal()
    {
        if (set == null)
        {
            return;
        }

        Keep(set.Restored(Rank));
        ShowRank(Rank);
    }

    public void NextLasting()
    {
        if (set == null)
        {
            return;
        }

        var next = (LastingKind)(((int)set[Rank].Lasting + 1) % HouseEditor.Lasting.Length);
        Keep(set.With(Rank, set[Rank] with { Lasting = next }));
        Paint();
    }

    /// <summary>Takes the name typed unless the edit was left with Escape or nothing shows; another set's name gets a number.</summary>
    public void Rename()
    {
        if (set == null || NameField == null)
        {
            return;
        }

        // Nothing that could turn the list's lines round: the name is kept as a rules file may hold it.
        var typed = HouseText.Clean(NameField.Text, HouseText.NameMax, lineBreaks: false).Trim();
        if (NameField.EndKey != Key.Escape && typed.Length > 0 && typed != set.Name)
        {
            Keep(set with { Name = HouseSets.FreeName(typed, renaming: set.Id) });
        }

        NameField.Fill(set.Name);
    }

    protected override void OnStart()
    {
        TitleBox!.OnChange.Add(TextTyped);
        BodyBox!.OnChange.Add(TextTyped);
    }

    private void TextTyped()
    {
        if (showing || set == null)
        {
            return;
        }

        Keep(set.With(Rank, set[Rank] with { Title = TitleBox!.Text, Body = BodyBox!.Text }));
        Paint();
    }

    private void Keep(HouseSet changed)
    {
        set = changed;
        HouseSets.Update(changed);
    }

    private void Paint()
    {
        if (set == null)
        {
            return;
        }

        PreviewTitle!.Text = set[Rank].Title;
        PreviewBody!.Text = set[Rank].Body;
        for (var rank = 0; rank < RankButtons.Count; rank++)
        {
            UiKit.Restyle(RankButtons[rank], rank == Rank ? Theme.GoldButton : Theme.GlassButton);
            RankMarks[rank].SetActive(!set.IsOriginal(rank));

            // Dark on the gold of the rank shown, gold on the others.
            RankMarks[rank].GetComponent<Panel>()!.Color = rank == Rank ? Theme.Dark : Theme.Gold;
        }

        Original!.Interactable = !set.IsOriginal(Rank);
        LastingButton!.Owner.FindChild("Caption")!.GetComponent<TextLabel>()!.Text = HouseEditor.Lasting[(int)set[Rank].Lasting];
    }
}
