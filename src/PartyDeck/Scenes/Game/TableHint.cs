using PartyDeck.Platform;

namespace PartyDeck.Scenes.Game;

/// <summary>The line at the foot of the screen that says what a tap does next; rewritten only when that changes.</summary>
internal sealed class TableHint : Component
{
    public TextLabel? label;
    public Func<bool>? cardIsSelected;

    protected internal override void OnStart() => OnUpdate();

    protected internal override void OnUpdate()
    {
        if (label != null)
        {
            label.Text = cardIsSelected?.Invoke() == true ? GameTexts.HintDiscard : GameTexts.HintDraw;
        }
    }
}
