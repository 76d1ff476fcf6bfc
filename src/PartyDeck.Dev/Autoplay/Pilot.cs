using PartyDeck.Platform.Scenes;

namespace PartyDeck.Dev.Autoplay;

/// <summary>Runs one visit's moves, a step per frame; it goes with its scene.</summary>
internal sealed class Pilot(IEnumerator<bool> moves) : Component
{
    private bool done;

    protected internal override void OnUpdate()
    {
        if (!done)
        {
            done = !moves.MoveNext();
        }
    }

    protected internal override void OnDestroy() => moves.Dispose();
}
