using PartyDeck.Platform.Scenes;

namespace PartyDeck.Scenes.Menu;

/// <summary>
/// The first time the player screen shows in a menu, before it is drawn, it brings back the roster the store
/// holds, so coming back from a game or launching again finds the names where the group left them. It starts
/// with the screen, after the roster itself has started: the roster's object is made before the screen's.
/// </summary>
internal sealed class StoredRoster : Component
{
    public RosterControls? Controls { get; set; }

    protected override void OnStart() => Controls?.Restore();
}
