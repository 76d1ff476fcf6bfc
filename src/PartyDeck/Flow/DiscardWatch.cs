using PartyDeck.Platform.Scenes;
using PartyDeck.Table;

namespace PartyDeck.Flow;

/// <summary>
/// Rides on every card and tells the scene's <see cref="DrawTally"/> and <see cref="DrawHistory"/> when the card
/// is discarded: destroyed while it is the card in hand, under "SwipeManager". Cards still on the table when the
/// scene goes are not discards and say nothing.
/// </summary>
public sealed class DiscardWatch : Component
{
    protected override void OnDestroy()
    {
        if (Owner.Parent is not { Name: TableNames.SwipeManager })
        {
            return;
        }

        if (World.FindComponent<DrawTally>() is { } tally && Owner.GetComponent<CardIdentity>() is { } card)
        {
            tally.Discarded(card);
        }

        World.FindComponent<DrawHistory>()?.Discarded(Owner.Name);
    }
}
