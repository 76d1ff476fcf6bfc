using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;

namespace PartyDeck.Scenes.Menu;

/// <summary>
/// The one field that edits a shown name in place: it opens over the name of the row clicked, in the row's
/// place among the roster's rows, and hides that name while it is open.
/// </summary>
internal sealed class NameEditor(TextInputField input, float left, float right, float inset)
{
    private SceneObject? hidden;

    public TextInputField Field => input;

    /// <summary>Opens over a row's name with a text, and takes the keyboard.</summary>
    public void Open(SceneObject name, string text)
    {
        var row = name.Parent!.GetComponent<UiRect>()!;
        var place = input.Owner.GetComponent<UiRect>()!;
        place.AnchorMin = row.AnchorMin;
        place.AnchorMax = row.AnchorMax;
        place.OffsetMin = new System.Numerics.Vector2(left, inset);
        place.OffsetMax = new System.Numerics.Vector2(right, -inset);

        Close();
        hidden = name;
        name.SetActive(false);
        input.Text = text;
        input.Owner.SetActive(true);
        UiInput.Focus(input);
    }

    /// <summary>Puts the field away and shows the name again.</summary>
    public void Close()
    {
        hidden?.SetActive(true);
        hidden = null;
        input.Owner.SetActive(false);
    }
}
