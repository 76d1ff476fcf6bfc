using System.Numerics;
using PartyDeck.Flow;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes.Kit;

namespace PartyDeck.Scenes.Game;

/// <summary>
/// Under the deck count, the last card's title: one click opens the list of every card drawn. It shows from
/// the first card on and is written again only when the history changes.
/// </summary>
internal sealed class LastCardLink : Component
{
    private const float Width = 300f;

    private Button? button;
    private TextLabel? caption;
    private int shownVersion = -1;

    public DrawHistory? history;

    /// <summary>Places the link on the canvas at a height from the top, right-aligned with the deck count, and wires it.</summary>
    public LastCardLink Into(SceneObject canvas, float top, Action open)
    {
        var m = Theme.Margin;
        button = UiKit.Button(canvas, "Last Card", r => r.Centered(new Vector2(1f, 0f), new Vector2(Width, 32f), new Vector2(-m - (Width * 0.5f), top + 16f)),
            "", primary: false);
        caption = button.Owner.GetComponentInChildren<TextLabel>();
        if (caption != null)
        {
            caption.FontSize = 16f;
            caption.MinFontSize = 11f;
            caption.Wrap = false;
        }

        button.Then(open);
        button.Owner.AddComponent(new BesideTheCard { OnLeft = false, DesignWidth = Width });
        button.Owner.SetActive(false);
        return this;
    }

    protected override void OnUpdate()
    {
        if (history == null || button == null || history.Version == shownVersion)
        {
            return;
        }

        shownVersion = history.Version;
        button.Owner.SetActive(history.Draws.Count > 0);
        if (caption != null && history.Draws.Count > 0)
        {
            caption.Text = GameTexts.LastCard(history.Draws[^1].Rule.Title);
        }
    }
}
