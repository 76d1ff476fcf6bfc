using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes.Game;
using PartyDeck.State;

namespace PartyDeck.Scenes.Menu;

/// <summary>
/// Keeps a text set as the card's rule (the house rules' body box, the preview of the face) at the text size in
/// force: its sizes, its line spacing and the box its lines break in, and on the preview its place on the face.
/// What is shown while editing then breaks where the card will, however the size was set since the menu opened.
/// </summary>
internal sealed class FaceTextSize : Component
{
    private TextSize? applied;

    public TextLabel? Label { get; set; }

    public LayoutBox? Layout { get; set; }

    /// <summary>True for the rule's body, false for its title.</summary>
    public bool Body { get; set; }

    /// <summary>On the preview, canvas units per world unit of the card, to place the text on the face; 0 elsewhere.</summary>
    public float PreviewUnit { get; set; }

    /// <summary>Sets the text at the size in force, if it is not set so already.</summary>
    public void Apply()
    {
        var size = TextSizeSetting.Current;
        if (size == applied)
        {
            return;
        }

        applied = size;
        var sizes = ReadingSizes.For(size);
        if (Label != null)
        {
            CardFace.Set(Label, sizes, Body);
        }

        var box = Body ? sizes.CardBodyBox : CardFace.TitleBox;
        Layout?.Size = box * CardFace.PixelsPerUnit;
        if (PreviewUnit > 0f && Owner.GetComponent<UiRect>() is { } rect)
        {
            CardPreview.Place(rect, Body ? CardFace.BodyCentre : CardFace.TitleCentre, box, PreviewUnit);
        }
    }

    protected override void OnUpdate() => Apply();
}
