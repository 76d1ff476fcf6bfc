using PartyDeck.Platform.Input;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Rules.House;
using PartyDeck.State;

namespace PartyDeck.Scenes.Menu;

/// <summary>
/// Rules files dropped on the window come in here: each is imported as <see cref="HouseShare"/> says, and what
/// it said shows on the house rules screen when that is open, or in the menu's banner otherwise. A file dropped
/// during a game waits for the menu.
/// </summary>
internal sealed class HouseDrops : Component
{
    public HouseControls? House { get; set; }

    protected override void OnUpdate()
    {
        while (FileDrops.TryTake(out var path))
        {
            var only = House?.Modes.OffersChoice == false ? PlayEdition.Penalties : (PlayEdition?)null;
            var (_, sentence) = HouseShare.Import(path, only);
            if (House is { Screen.ActiveInHierarchy: true })
            {
                House.Refresh(force: true);
                House.Say(sentence);
            }
            else
            {
                HouseSets.Tell(sentence);
            }
        }
    }
}
