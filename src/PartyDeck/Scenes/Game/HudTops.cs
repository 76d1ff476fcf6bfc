using PartyDeck.Scenes.Kit;

namespace PartyDeck.Scenes.Game;

/// <summary>Where the table's small panels start from the top of the screen, under what the HUD puts there first.</summary>
internal static class HudTops
{
    private const float Gap = 10f;

    /// <summary>Under the player panel.</summary>
    public static float AtTheTable(ReadingSizes sizes) => Theme.Margin + sizes.PlayerPanel.Y + Gap;

    /// <summary>Under the deck count, which stands under the Menu and Pause buttons.</summary>
    public static float LastCard(ReadingSizes sizes) => Theme.Margin + Hud.DeckCountTop + sizes.DeckCountBox.Y + 4f;
}
