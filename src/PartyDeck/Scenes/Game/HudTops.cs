using PartyDeck.Scenes.Kit;

namespace PartyDeck.Scenes.Game;

/// <summary>Where the table's small panels start from the top of the screen, under what the HUD puts there first.</summary>
internal static class HudTops
{
    /// <summary>Under the player panel (132 high).</summary>
    public const float AtTheTable = Theme.Margin + 132f + 10f;

    /// <summary>Under the deck count, which stands under the Menu and Pause buttons.</summary>
    public const float LastCard = Theme.Margin + 90f;
}
